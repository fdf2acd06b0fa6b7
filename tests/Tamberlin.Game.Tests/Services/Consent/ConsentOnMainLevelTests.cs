/*
 * Starts the main level with no consent answer stored and checks that the question is visible and
 * its text is split correctly. The first-run flag is static and outlives a test, so it is set
 * before the run and put back afterwards.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Tests.Support;
using ConsentComponent = Tamberlin.Game.Services.Consent.Consent;

namespace Tamberlin.Game.Tests.Services.Consent;

/// <summary>The consent question of the real scene at a first launch, offline.</summary>
public sealed class ConsentOnMainLevelTests : IDisposable
{
    public ConsentOnMainLevelTests() => ConsentComponent.firstRunOnly = true;

    public void Dispose()
    {
        ConsentComponent.firstRunOnly = true;
        Log.Enabled = true;
    }

    [Fact]
    public void The_built_in_text_shows_its_two_paragraphs_with_no_stray_break_mark()
    {
        using var run = new MainLevelRun(consentAnswered: false);
        var consent = EngineObject.FindObjectOfType<ConsentComponent>()!;
        Assert.True(consent.gameObject.activeInHierarchy, "the consent question did not show");

        string body = consent.mText!.text;
        // These are two literal characters, a slash and a t, not the escape for a tab.
        Assert.DoesNotContain("/t", body);
        string[] paragraphs = body.Split("\n\n");
        Assert.Equal(2, paragraphs.Length);
        Assert.EndsWith("complete or Fail a specific level", paragraphs[0]);
        Assert.StartsWith("We also want to show you some personalized Advertisements", paragraphs[1]);
    }
}
