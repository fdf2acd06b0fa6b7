using System.Globalization;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Screens.Popups;

namespace Tamberlin.Game.DailyWord;

/// <summary>
/// The daily word challenge. Each day of the year that the game is started on takes the next word
/// of <see cref="_AllWords"/>; its letters are handed to the path one at a time, each picked letter
/// turns green in the word display, and the whole word pays <see cref="Reward"/> diamonds once and
/// swaps the display for the timer panel until a new day brings the next word. Everything lives in
/// the store, so a word's progress survives restarts on the same day.
/// </summary>
public sealed class _DailyChallengeManager : Behaviour
{
    public const int Reward = 500;

    public static _DailyChallengeManager Instance = null!;

    /// <summary>All words, taken in order, one per day, wrapping round.</summary>
    public List<Words> _AllWords = [];

    /// <summary>The letter slots of the word display, one per position.</summary>
    public Image[] DailyChallengeText_Image = [];

    /// <summary>Shown instead of the word once today's word is complete.</summary>
    public SceneObject? timerPanel;

    /// <summary>Shown while today's word is open; holds the word display.</summary>
    public SceneObject? dailyChallengePanel;

    /// <summary>Lays out the letter slots; its side margins follow the word's length.</summary>
    public HorizontalLayoutGroup? layoutgroup;

    private int currentDay;
    private int lastDay;

    public bool isChallengeComplete;

    /// <summary>Index of the current word in <see cref="_AllWords"/>.</summary>
    public int currentChallenge;

    private Words? word;

    // Letters a chunk carried past unpicked wait here for the chunk's next letter instead of being cloned again.
    [NonSerialized] private readonly PatternPool letters = new();

    /// <summary>Picked flag per letter position of the current word.</summary>
    public List<bool> IsAlphabetPicked = [];

    /// <summary>The letter position the next pickup will offer.</summary>
    public int currentIndex;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (_AllWords.Count == 0)
        {
            Log.Warning("The daily word challenge has no words: no letters will appear on the path");
            return;
        }
        var data = DataPresistance.data;
        isChallengeComplete = data.isChallengeComplete;
        currentChallenge = data.GetTodaysChallengedIndex;
        lastDay = data.LastDayPlay;
        currentDay = LocalClock.Now().DayOfYear;
        MendStoredChoice();
        Init_Challenge();
        Initialize_Challenge_Data();
        AdjustImageSize(word!.Alphabets.Count);
        // The panels follow the day change: a new day after a completed word shows the new word at once.
        SwitchPanels();
    }

    /// <summary>The day change: a day of the year other than the stored one takes the next word with every flag cleared.</summary>
    public void Init_Challenge()
    {
        if (currentDay == lastDay) return;
        lastDay = currentDay;
        isChallengeComplete = false;
        currentChallenge = (currentChallenge + 1) % _AllWords.Count;
        var data = DataPresistance.data;
        data.IsAlphabetPick = [.. _AllWords[currentChallenge].IsAlphabetPicked];
        data.GetTodaysChallengedIndex = currentChallenge;
        data.isChallengeComplete = isChallengeComplete;
        data.LastDayPlay = lastDay;
    }

    /// <summary>Loads the current word and its picked flags, and draws them.</summary>
    public void Initialize_Challenge_Data()
    {
        var data = DataPresistance.data;
        currentIndex = data.currentAlphabetIndex;
        if (currentIndex < 0)
        {
            Log.Warning($"Stored daily letter position {currentIndex} is negative; starting from the first letter");
            currentIndex = 0;
        }
        word = _AllWords[currentChallenge];
        letters.Prewarm(word.CollectableAlphabets);
        int length = word.Alphabets.Count;
        var stored = data.IsAlphabetPick;
        if (stored.Length == 0)
        {
            // A copy: picking letters must not change the flags the word starts every new day from.
            IsAlphabetPicked = [.. word.IsAlphabetPicked];
        }
        else if (stored.Length == length)
        {
            IsAlphabetPicked = [.. stored];
        }
        else
        {
            Log.Warning($"Stored daily letter flags hold {stored.Length} entries for the {length} letters of today's word; keeping the first {Math.Min(stored.Length, length)}");
            IsAlphabetPicked = [.. Enumerable.Range(0, length).Select(i => i < stored.Length && stored[i])];
            data.IsAlphabetPick = [.. IsAlphabetPicked];
        }
        int slots = DailyChallengeText_Image.Length;
        if (slots > 0 && slots < length)
            Log.Warning($"The word display has {slots} letter slots for a word of {length} letters; the rest are not shown");
        UpdateUI();
    }

    /// <summary>The next unpicked letter of the word as a new pickup named by its position, or none: a picked position is skipped for this call.</summary>
    public SceneObject? GetAlphabet()
    {
        if (isChallengeComplete || word is null || word.Alphabets.Count == 0) return null;
        int length = word.Alphabets.Count;
        SceneObject? letter = null;
        if (currentIndex < length && !IsAlphabetPicked[currentIndex])
        {
            letter = letters.Rent(word.CollectableAlphabets[currentIndex]);
            letter.name = currentIndex.ToString(CultureInfo.InvariantCulture);
        }
        currentIndex = (currentIndex + 1) % length;
        return letter;
    }

    /// <summary>Takes back a letter its chunk carried past; one picked meanwhile is gone already.</summary>
    public void ReturnAlphabet(SceneObject? letter) => letters.Return(letter);

    /// <summary>Marks a letter position picked, stores the flags and settles completion, panels and slots.</summary>
    public void UpdateIndexValue(int value)
    {
        if ((uint)value >= (uint)IsAlphabetPicked.Count)
        {
            Log.Warning($"Letter position {value} is not in today's word of {IsAlphabetPicked.Count} letters; ignored");
            return;
        }
        IsAlphabetPicked[value] = true;
        DataPresistance.data.IsAlphabetPick = [.. IsAlphabetPicked];
        isDailyChallengeComplete();
        SwitchPanels();
        UpdateUI();
    }

    /// <summary>
    /// The word is complete when every flag is set. The reward is paid when it becomes complete, so
    /// a letter still lying on the path and picked afterwards pays nothing more.
    /// </summary>
    public void isDailyChallengeComplete()
    {
        if (IsAlphabetPicked.Count == 0) return;
        bool complete = !IsAlphabetPicked.Contains(false);
        bool completedNow = complete && !isChallengeComplete;
        isChallengeComplete = complete;
        var data = DataPresistance.data;
        data.isChallengeComplete = complete;
        if (completedNow) data.TotalDiamondsPick += Reward;
    }

    /// <summary>Sets the side margins of the letter slots for a word of <paramref name="value"/> letters; lengths past 8 keep them.</summary>
    public void AdjustImageSize(int value)
    {
        if (layoutgroup is null || Margin(value) is not int margin) return;
        layoutgroup.padding.left = margin;
        layoutgroup.padding.right = margin;
    }

    /// <summary>Each slot of the word shows its letter green once picked, grey before.</summary>
    public void UpdateUI()
    {
        if (word is null) return;
        int shown = Math.Min(word.Alphabets.Count, DailyChallengeText_Image.Length);
        for (int i = 0; i < shown; i++)
        {
            var slot = DailyChallengeText_Image[i];
            slot.gameObject.SetActive(true);
            slot.sprite = IsAlphabetPicked[i] ? word.GreenAlphabet[i] : word.GreyAlphabet[i];
        }
    }

    private void SwitchPanels()
    {
        timerPanel?.SetActive(isChallengeComplete);
        dailyChallengePanel?.SetActive(!isChallengeComplete);
    }

    private static int? Margin(int length) => length switch
    {
        >= 1 and <= 5 => 120,
        6 => 60,
        7 => 30,
        8 => 0,
        _ => null,
    };

    // A stored word index that is not in the list (a damaged store, or a save from a build with
    // more words) starts the words again from the first, through a day change that stores a clean
    // state. So does a missing index on a day that is already today's.
    private void MendStoredChoice()
    {
        if (lastDay is < 0 or > 366)
            Log.Warning($"Stored daily word day {lastDay} is not a day of the year; today takes the next word");
        bool chosen = currentChallenge >= 0 && currentChallenge < _AllWords.Count;
        bool firstOfDay = currentChallenge == -1 && lastDay != currentDay;
        if (chosen || firstOfDay) return;
        Log.Warning($"Stored daily word index {currentChallenge} is not one of the {_AllWords.Count} words; starting again from the first word");
        currentChallenge = -1;
        lastDay = 0;
    }
}
