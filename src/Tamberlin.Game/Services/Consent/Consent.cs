using System.Collections;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Services.Ads;

namespace Tamberlin.Game.Services.Consent;

/// <summary>
/// The full-screen consent question at launch: Accept, Decline or read the privacy policy. The answer
/// is kept under "ConsentValue"; an accepted panel hides itself for good, a declined one asks again
/// at every launch. The body text may be replaced by a plain-text version fetched from the web.
/// </summary>
public sealed class Consent : Behaviour
{
    public const string ConsentValueKey = "ConsentValue";
    public const int NotAnswered = 0, Declined = 1, Accepted = 2;
    public const string HeadingText = "Consent Required!";

    /// <summary>The text shown when nothing better has been fetched: two paragraphs.</summary>
    public const string BuiltInPolicyText =
        "To make this game more fun to you we track how to play it. For example we track when you complete or Fail a specific level\n\nWe also want to show you some personalized Advertisements but we need yout consent for it. Please make a choice.";

    /// <summary>
    /// As much of a fetched text as the card's body shows at its smallest size; a longer one is cut at
    /// a word and ends with "..." (the font has no ellipsis), so it never spills over the buttons.
    /// </summary>
    public const int MaxShownCharacters = 500;

    // An answer with any of these is a web page (an error or a portal), not the consent text.
    private static readonly string[] WebPageMarks = ["head", "div", "element", "script"];

    public static bool firstRunOnly = true;

    public string privacyLink = "";
    public string privacyTextLink = "";
    public SceneObject? AcceptButton;
    public SceneObject? DeclineButton;
    public SceneObject? PrivacyPolicyButton;
    public string PolicyText = BuiltInPolicyText;
    public Text? mText;
    public Text? Heading;

    [NonSerialized] private TextDownloadResult? download;

    protected override void Start()
    {
        if (Heading is not null) LocalizedText.Show(Heading, HeadingText);
        if (firstRunOnly || getConsentValue() == Declined)
        {
            firstRunOnly = false;
            if (!GameEngine.Current.Services.TextDownloader.IsNetworkReachable) ShowPolicyText();
            else getTextFromWeb();
        }
        if (getConsentValue() == Accepted)
        {
            gameObject.SetActive(false);
            InitEveryThingAfterConsent(getConsentValue());
        }
    }

    protected override void OnApplicationQuit()
    {
        firstRunOnly = true;
        AdsUtility.log("Consent Destroyed.");
    }

    public int getConsentValue()
    {
        int value = PlayerPrefs.GetInt(ConsentValueKey, NotAnswered);
        AdsUtility.log("Consent Value is " + value);
        return value;
    }

    public void setContentValue(int status)
    {
        PlayerPrefs.SetInt(ConsentValueKey, status);
        AdsUtility.log("Consent Set to Status.");
    }

    public void ConsentAccepted()
    {
        setContentValue(Accepted);
        gameObject.SetActive(false);
        InitEveryThingAfterConsent(Accepted);
        AdsUtility.log("Consent Accepted.");
    }

    public void ConsentDeclined()
    {
        setContentValue(Declined);
        gameObject.SetActive(false);
        InitEveryThingAfterConsent(Declined);
        AdsUtility.log("Consent Declined.");
    }

    public void PrivacyPolicy() => Application.OpenURL(privacyLink);

    /// <summary>Only reports the answer: the ads and analytics are started the same way whatever it is.</summary>
    public void InitEveryThingAfterConsent(int ConsentValue)
    {
        AdsUtility.log("InitEveryThingAfterConsent");
        if (ConsentValue == Accepted) AdsUtility.log("Status is True");
        else if (ConsentValue == Declined) AdsUtility.log("Status is False");
        AdsUtility.log("Init with Value: " + ConsentValue);
    }

    public void enableAllButtons()
    {
        AcceptButton?.SetActive(true);
        DeclineButton?.SetActive(true);
        PrivacyPolicyButton?.SetActive(true);
    }

    public void getTextFromWeb() => StartCoroutine(GetTextFromWWW());

    public void initializeThirdParties() { }

    public void onPavaneInitialized() { }

    /// <summary>
    /// Fetches the consent text; the answer is handed back on the main thread. The downloader gives up
    /// on its own after a time-out, so the buttons always appear.
    /// </summary>
    public IEnumerator GetTextFromWWW()
    {
        download = null;
        var engine = GameEngine.Current;
        engine.Dispatcher.ContinueOnMainThread(
            engine.Services.TextDownloader.DownloadTextAsync(privacyTextLink),
            done => download = done.IsCompletedSuccessfully ? done.Result : TextDownloadResult.Failure(done.Exception?.GetBaseException().Message ?? "cancelled"));
        yield return new WaitUntil(() => download is not null);

        var result = download!;
        if (!result.Succeeded)
        {
            AdsUtility.log("There was");
            AdsUtility.log("Consent text not fetched: " + result.Error);
        }
        else if (string.IsNullOrWhiteSpace(result.Text))
        {
            AdsUtility.log("Consent text fetched empty; the built-in text stays.");
        }
        else if (!LooksLikeWebPage(result.Text))
        {
            PolicyText = Shown(result.Text);
        }
        ShowPolicyText();
    }

    /// <summary>Whether a fetched answer is a web page rather than the plain consent text.</summary>
    public static bool LooksLikeWebPage(string text)
    {
        foreach (var mark in WebPageMarks)
        {
            if (text.Contains(mark, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>The text trimmed, and cut to <see cref="MaxShownCharacters"/> at a word when longer.</summary>
    public static string Shown(string text)
    {
        text = text.Trim();
        if (text.Length <= MaxShownCharacters) return text;
        int cut = MaxShownCharacters - 1;
        int space = text.LastIndexOfAny([' ', '\n', '\t', '\r'], cut);
        // One word longer than the whole box is cut where the box ends.
        if (space > MaxShownCharacters / 2) cut = space;
        return text[..cut].TrimEnd() + "...";
    }

    private void ShowPolicyText()
    {
        if (mText is not null)
        {
            // A text from the server is shown as it comes; only the built-in one is the game's to translate.
            LocalizedText.Show(mText, BuiltInPolicyText);
            bool builtIn = ReferenceEquals(PolicyText, BuiltInPolicyText);
            mText.gameObject.GetComponent<LocalizedText>()!.enabled = builtIn;
            if (!builtIn) mText.text = PolicyText;
        }
        enableAllButtons();
    }
}
