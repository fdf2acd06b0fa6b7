using System.Globalization;
using Tamberlin.Game.Localization;

namespace Tamberlin.Game.Missions;

/// <summary>
/// The endless cycle of seven single-run missions. Pickups and the score report their running
/// counts under a short key; when the current mission's count reaches its target, a banner slides
/// in, that target is raised for its next turn and the next mission becomes current. At most one
/// mission completes per start-up, and the panel shows the new state only after the next start-up.
/// </summary>
public sealed class _ObjectiveManager : Behaviour
{
    public const string CompleteCaption = "Mission Complete";
    public const float BannerMoveSeconds = 0.5f;
    public const float BannerShownSeconds = 1f;

    public const string ShieldKey = "Shield In Single Run", GemsKey = "Gems In Single Run", MetersKey = "Meters In Single Run",
        PointsKey = "Points In Single Run", MagnetsKey = "Magnets In Single Run", SpeedBoosterKey = "BoomStick In Single Run",
        ScoreBoostersKey = "Score Boosters In Single Run", CurrentIndexKey = "currentIndexOf_Mission";

    // Report keys in cycle order; a mission's text contains its key, which is how a report finds it.
    private static readonly string[] ReportKeys = ["Gems", "Meters", "Points", "Magnets", "Speed Booster", "Score Boosters", "Shield"];

    public static _ObjectiveManager Instance = null!;

    /// <summary>The mission texts, built at start-up; it must start empty or the indices shift.</summary>
    public List<string> _objectivesList = [];

    public Text? mission1Text;
    public Text? mission2Text;
    public Text? mission3Text;

    /// <summary>The completion banner and the positions it rests at (hidden) and slides to (shown).</summary>
    public Text? targetObject;
    public Transform? initialPos;
    public Transform? finalPos;

    /// <summary>Set by the first completion since start-up; nothing completes after it until the next start-up.</summary>
    public bool IsComplete;

    private int _Gems = 100;
    private int _Distance = 500;
    private int _Score = 5000;
    private int _MagnetsPicks = 2;
    private int _SpeedBooster = 2;
    private int _ScoreBoosterPicks = 2;
    private int _Shield = 2;
    private int currentIndex;

    protected override void Start()
    {
        Instance = this;
        GetDataFromPrefs();
        InitObjectives();
        UpdateUI();
    }

    /// <summary>Completes the current mission when <paramref name="key"/> is its report key and <paramref name="value"/> reaches its target.</summary>
    public void IsObjectiveComplete(int value, string key)
    {
        if (IsComplete) return;
        int mission = Array.IndexOf(ReportKeys, key);
        if (mission < 0 || currentIndex >= _objectivesList.Count) return;
        if (!_objectivesList[currentIndex].Contains(key, StringComparison.Ordinal)) return;
        ref int target = ref Target(mission);
        if (value < target) return;

        target = RaisesByTwo(mission) ? target + 2 : target * 2;
        currentIndex = (currentIndex + 1) % _objectivesList.Count;
        IsComplete = true;
        ShowPopUp();
        SetDataToPrefs();
    }

    public bool GetCurrentObjective(string value) =>
        currentIndex < _objectivesList.Count && _objectivesList[currentIndex].Contains(value, StringComparison.Ordinal);

    public void ShowPopUp()
    {
        if (targetObject is null || finalPos is null) return;
        LocalizedText.Show(targetObject, CompleteCaption);
        targetObject.transform.DOMove(finalPos.position, BannerMoveSeconds);
        Invoke(nameof(Hide), BannerShownSeconds);
    }

    public void Hide()
    {
        if (targetObject is null || initialPos is null) return;
        targetObject.transform.DOMove(initialPos.position, BannerMoveSeconds);
    }

    public void GetDataFromPrefs()
    {
        _Shield = PlayerPrefs.GetInt(ShieldKey, _Shield);
        _Gems = PlayerPrefs.GetInt(GemsKey, _Gems);
        _Distance = PlayerPrefs.GetInt(MetersKey, _Distance);
        _Score = PlayerPrefs.GetInt(PointsKey, _Score);
        _MagnetsPicks = PlayerPrefs.GetInt(MagnetsKey, _MagnetsPicks);
        _SpeedBooster = PlayerPrefs.GetInt(SpeedBoosterKey, _SpeedBooster);
        _ScoreBoosterPicks = PlayerPrefs.GetInt(ScoreBoostersKey, _ScoreBoosterPicks);
        currentIndex = PlayerPrefs.GetInt(CurrentIndexKey, currentIndex);
        if (currentIndex < 0 || currentIndex >= ReportKeys.Length)
        {
            // A damaged index would break the panel; start the cycle over but leave the stored value until a completion.
            Log.Warning($"Stored mission index {currentIndex} is outside 0 to {ReportKeys.Length - 1}; starting at the first mission.");
            currentIndex = 0;
        }
        IsComplete = false;
    }

    public void SetDataToPrefs()
    {
        PlayerPrefs.SetInt(ShieldKey, _Shield);
        PlayerPrefs.SetInt(GemsKey, _Gems);
        PlayerPrefs.SetInt(MetersKey, _Distance);
        PlayerPrefs.SetInt(PointsKey, _Score);
        PlayerPrefs.SetInt(MagnetsKey, _MagnetsPicks);
        PlayerPrefs.SetInt(SpeedBoosterKey, _SpeedBooster);
        PlayerPrefs.SetInt(ScoreBoostersKey, _ScoreBoosterPicks);
        PlayerPrefs.SetInt(CurrentIndexKey, currentIndex);
    }

    public void InitObjectives()
    {
        _objectivesList.Add("Collect " + Number(_Gems) + " Gems In Single Run.");
        _objectivesList.Add("Run " + Number(_Distance) + " Meters In Single Run.");
        _objectivesList.Add("Score " + Number(_Score) + " Points In Single Run.");
        _objectivesList.Add("Pickup " + Number(_MagnetsPicks) + " Magnets In Single Run.");
        _objectivesList.Add("Pickup " + Number(_SpeedBooster) + " Speed Booster In Single Run.");
        _objectivesList.Add("Pickup " + Number(_ScoreBoosterPicks) + " Score Boosters In Single Run.");
        _objectivesList.Add("Pickup " + Number(_Shield) + " Shield In Single Run.");
    }

    /// <summary>The panel lists the current mission and the two after it, each with its 1-based place in the cycle.</summary>
    public void UpdateUI()
    {
        int n = _objectivesList.Count;
        if (n == 0) return;
        SetLine(mission1Text, currentIndex % n);
        SetLine(mission2Text, (currentIndex + 1) % n);
        SetLine(mission3Text, (currentIndex + 2) % n);
    }

    private void SetLine(Text? line, int index)
    {
        if (line is not null) LocalizedText.Show(line, MissionLines.Phrase(index, Target(index)), index + 1, Target(index));
    }

    private ref int Target(int mission)
    {
        switch (mission)
        {
            case 0: return ref _Gems;
            case 1: return ref _Distance;
            case 2: return ref _Score;
            case 3: return ref _MagnetsPicks;
            case 4: return ref _SpeedBooster;
            case 5: return ref _ScoreBoosterPicks;
            default: return ref _Shield;
        }
    }

    // The pickup missions of magnets, speed boosters and score boosters grow by two; the others double.
    private static bool RaisesByTwo(int mission) => mission is 3 or 4 or 5;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
