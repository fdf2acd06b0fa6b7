/*
 * Gives the consent tests a panel in a small engine of its own, with a download they control.
 * ConsentScene creates the engine, then sets the stored answer and the first-start flag, and
 * builds the panel last; the test steps the frames itself. ScriptedDownloader notes each address
 * and leaves the request open until Answer is called.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Services.Consent;
using ConsentComponent = Tamberlin.Game.Services.Consent.Consent;

namespace Tamberlin.Game.Tests.Services.Consent;

/// <summary>A text downloader the test answers by hand, from any thread, whenever it likes.</summary>
internal sealed class ScriptedDownloader(bool online) : ITextDownloader
{
    public readonly List<string> Requested = [];
    /// <summary>
    /// One task serves every request. Its continuations run asynchronously, so the waiting code
    /// does not run inside the call to Answer.
    /// </summary>
    private TaskCompletionSource<TextDownloadResult> pending = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public bool IsNetworkReachable => online;

    public Task<TextDownloadResult> DownloadTextAsync(string url, CancellationToken cancellationToken = default)
    {
        Requested.Add(url);
        return pending.Task;
    }

    /// <summary>
    /// A second call throws, because a task can be completed only once.
    /// </summary>
    public void Answer(TextDownloadResult result) => pending.SetResult(result);
}

/// <summary>An engine with the consent panel on a canvas, its store prepared before the panel's first frame.</summary>
internal sealed class ConsentScene
{
    public readonly GameEngine Engine;
    public readonly ScriptedDownloader Downloader;
    public readonly ConsentComponent Panel;

    public ConsentScene(int? stored, bool firstStart, bool online = false)
    {
        Downloader = new ScriptedDownloader(online);
        Engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Services = new PlatformServices { TextDownloader = Downloader } });
        // Null writes nothing, which keeps an absent answer distinct from a stored 0.
        if (stored is { } value) PlayerPrefs.SetInt(ConsentComponent.ConsentValueKey, value);
        ConsentComponent.firstRunOnly = firstStart;
        Panel = ConsentPanel.Build(UiObject.CreateCanvas("Canvas").transform);
    }

    public bool ButtonsShown =>
        Panel.AcceptButton!.activeSelf && Panel.DeclineButton!.activeSelf && Panel.PrivacyPolicyButton!.activeSelf;

    /// <summary>
    /// Needed beside ButtonsShown, whose false would still allow one or two visible buttons.
    /// </summary>
    public bool AnyButtonShown =>
        Panel.AcceptButton!.activeSelf || Panel.DeclineButton!.activeSelf || Panel.PrivacyPolicyButton!.activeSelf;

    public string BodyText => Panel.mText!.text;

    public Button Control(SceneObject go) => go.GetComponent<Button>()!;
}
