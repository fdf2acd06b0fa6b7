/*
 * Drives the consent panel through ConsentScene and checks what it shows, stores, requests and
 * logs. Each test builds a scene with a stored answer and a first-start flag, steps frames, and
 * then reads the panel, the preferences or the captured log. The class is itself the log sink, so
 * messages land in a list that belongs to the test. Logging and the first-run flag are static, so
 * Dispose puts them back for later tests.
 */
using Tamberlin.Engine;
using ConsentComponent = Tamberlin.Game.Services.Consent.Consent;

namespace Tamberlin.Game.Tests.Services.Consent;

/// <summary>The consent panel at each stored answer and start, its text from the web, and the two answers.</summary>
public sealed class ConsentTests : IDisposable, ILogSink
{
    private const string Fetched = "We count the runs you finish. Tap Accept if that is all right with you.";

    private readonly List<string> lines = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the setting as it was
    /// before logging is switched on.
    /// </summary>
    private readonly bool logWasOn = Log.Enabled;

    public ConsentTests()
    {
        Log.Enabled = true;
        Log.AddSink(this);
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        Log.Enabled = logWasOn;
        // Each scene sets this flag and the panel's first frame clears it, so without the reset a
        // later test could begin as a repeated start.
        ConsentComponent.firstRunOnly = true;
    }

    void ILogSink.Write(LogLevel level, string message) => lines.Add(message);

    // stored (null = absent), first start in this run of the application, then what the first frame leaves.
    public static TheoryData<int?, bool, bool, bool> Starts => new()
    {
        { null, true, true, true },
        { 0, true, true, true },
        { 0, false, true, false },
        { 1, true, true, true },
        { 1, false, true, true },
        { 2, true, false, true },
        { 2, false, false, false },
    };

    /// <summary>
    /// Two rules explain the table. The panel stays visible unless the stored answer is 2, and the
    /// text is prepared at a first start or when the answer is 1. So 2 at a first start hides the
    /// panel yet prepares its text, while 0 at a later start shows it without text or buttons.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void The_first_frame_prepares_the_text_and_hides_an_accepted_panel_as_the_stored_answer_says(int? stored, bool firstStart, bool panelShown, bool textPrepared)
    {
        var scene = new ConsentScene(stored, firstStart);
        scene.Engine.StepFrames(2);

        Assert.Equal(panelShown, scene.Panel.gameObject.activeSelf);
        Assert.Equal(ConsentComponent.HeadingText, scene.Panel.Heading!.text);
        Assert.Equal(textPrepared, scene.ButtonsShown);
        // With the line above, this proves that the three buttons appear together or not at all.
        Assert.Equal(textPrepared, scene.AnyButtonShown);
        Assert.Equal(textPrepared ? ConsentComponent.BuiltInPolicyText : "", scene.BodyText);
        // The first frame uses up the first start, even when the panel hides.
        Assert.False(ConsentComponent.firstRunOnly);
    }

    [Fact]
    public void Online_an_accepted_panel_starts_the_fetch_and_still_hides_at_once()
    {
        var scene = new ConsentScene(2, firstStart: true, online: true);
        scene.Engine.StepFrames(1);

        // Exactly one request went out, for the panel's own link.
        Assert.Equal([scene.Panel.privacyTextLink], scene.Downloader.Requested);
        Assert.False(scene.Panel.gameObject.activeSelf);
    }

    /// <summary>
    /// Each row holds a name for the case, the answer, where null means a failed download, and the
    /// text then shown. A hundred times "runs" with the spaces between makes 499 characters and one
    /// more word would make 504, so the cut falls after the hundredth. A single long word is cut at
    /// 499. The three dots are added after the cut.
    /// </summary>
    public static TheoryData<string, string?, string> Answers => new()
    {
        { "plain text", Fetched, Fetched },
        { "a web page", "<html><body><div>Sorry, try again</div></body></html>", ConsentComponent.BuiltInPolicyText },
        { "a script", "fetch('x'); // script", ConsentComponent.BuiltInPolicyText },
        { "an error", null, ConsentComponent.BuiltInPolicyText },
        { "blank", " \n\t ", ConsentComponent.BuiltInPolicyText },
        { "padded", "\n  " + Fetched + "  \n", Fetched },
        // The card shows 500 characters at its smallest size: cut at the last word that fits.
        { "longer than the card", string.Join(' ', Enumerable.Repeat("runs", 200)), string.Join(' ', Enumerable.Repeat("runs", 100)) + "..." },
        { "one word longer than the card", new string('x', 2000), new string('x', ConsentComponent.MaxShownCharacters - 1) + "..." },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task Online_the_buttons_wait_for_the_answer_which_replaces_the_text_only_when_it_is_plain(string _, string? answer, string shown)
    {
        var scene = new ConsentScene(null, firstStart: true, online: true);
        scene.Engine.StepFrames(3);
        // Three frames without an answer must leave the panel without text and buttons, not show
        // the built-in text early.
        Assert.False(scene.AnyButtonShown);
        Assert.Equal("", scene.BodyText);

        // The answer arrives on another thread; the panel takes it on the main thread.
        await Task.Run(() => scene.Downloader.Answer(answer is null ? TextDownloadResult.Failure("the server answered 500") : TextDownloadResult.Success(answer)));
        // Its continuation reaches the frame loop when the thread pool gets to it.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        // Frames must keep running, since the panel takes the answer in one of them. The deadline
        // turns a lost answer into a failed assertion below instead of an endless loop.
        while (!scene.ButtonsShown && DateTime.UtcNow < deadline)
        {
            scene.Engine.StepFrames(1);
            Thread.Sleep(1);
        }

        Assert.True(scene.ButtonsShown);
        Assert.Equal(shown, scene.BodyText);
        Assert.Equal(shown, scene.Panel.PolicyText);
        // Only the failed download logs this line. A web page, a script and a blank answer fall
        // back to the built-in text without it.
        Assert.Equal(answer is null, lines.Contains("TesselUtilities : There was"));
        Assert.True(scene.Panel.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(nameof(ConsentComponent.AcceptButton), ConsentComponent.Accepted, "Status is True")]
    [InlineData(nameof(ConsentComponent.DeclineButton), ConsentComponent.Declined, "Status is False")]
    public void An_answer_is_stored_closes_the_panel_and_is_reported(string control, int stored, string status)
    {
        var scene = new ConsentScene(null, firstStart: true);
        scene.Engine.StepFrames(2);
        // Attribute arguments must be constants, so the case names the control and the live object
        // is looked up here.
        var button = control == nameof(ConsentComponent.AcceptButton) ? scene.Panel.AcceptButton! : scene.Panel.DeclineButton!;

        Assert.True(scene.Engine.Pointer.Click(scene.Control(button)));
        scene.Engine.StepFrames(1);

        Assert.Equal(stored, PlayerPrefs.GetInt(ConsentComponent.ConsentValueKey));
        Assert.False(scene.Panel.gameObject.activeSelf);
        string[] expected = ["Consent Set to Status.", "InitEveryThingAfterConsent", status, $"Init with Value: {stored}", stored == ConsentComponent.Accepted ? "Consent Accepted." : "Consent Declined."];
        // Compares the panel's log lines in exact order, leaving out those that report the consent
        // value.
        Assert.Equal(expected.Select(l => "TesselUtilities : " + l), lines.Where(l => l.StartsWith("TesselUtilities : ") && !l.Contains("Consent Value is")));
    }

    [Fact]
    public void The_privacy_policy_control_opens_the_configured_page_and_quitting_resets_the_first_run()
    {
        var opened = new List<string>();
        var scene = new ConsentScene(null, firstStart: true);
        // Must be in place before the click, so that the address lands in the list.
        scene.Engine.Services.UrlOpener = new RecordingOpener(opened);
        scene.Engine.StepFrames(2);

        Assert.True(scene.Engine.Pointer.Click(scene.Control(scene.Panel.PrivacyPolicyButton!)));
        Assert.Equal([Tamberlin.Game.Services.Configuration.GameConfiguration.Current.Privacy.PolicyUrl], opened);

        scene.Engine.Shutdown();
        // The first frame had set the flag to false, so true here comes from the shutdown.
        Assert.True(ConsentComponent.firstRunOnly);
        Assert.Contains("TesselUtilities : Consent Destroyed.", lines);
    }

    [Theory]
    [InlineData("<head>")]
    [InlineData("a div")]
    [InlineData("element")]
    [InlineData("script")]
    public void Texts_with_page_marks_count_as_web_pages_case_sensitively(string text)
    {
        // The bare word is enough, with no angle brackets: "script" counts as a page and "SCRIPT"
        // does not.
        Assert.True(ConsentComponent.LooksLikeWebPage(text));
        Assert.False(ConsentComponent.LooksLikeWebPage(text.ToUpperInvariant()));
    }

    private sealed class RecordingOpener(List<string> opened) : IUrlOpener
    {
        public bool Open(string url)
        {
            opened.Add(url);
            // Reports success without launching a browser.
            return true;
        }
    }
}
