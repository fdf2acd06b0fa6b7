using System.Globalization;

namespace Tamberlin.Game.Missions;

/// <summary>
/// Achievement progress: an ordered list of targets and a list of type names used in turn, with two
/// stored cursors into them. <see cref="UpdateAchievement"/> moves on to the next achievement.
/// </summary>
public sealed class Achievments : Behaviour
{
    public const string ActivateCaption = "Achievement Activate";

    /// <summary>Achievement targets, in the order they are taken on.</summary>
    public List<int> ListOfAchievements = [];

    /// <summary>Achievement type names, used in turn.</summary>
    public List<string> CurrentAchievement = [];

    private const string ListOfAcheivementsPRefsKey = "ListOfAchievemtn";
    private const string currentAchie_type = "typeOf";

    private int currentAchievement;
    private int currentAchivementType;

    public int GetCurrentAchievement
    {
        get => PlayerPrefs.GetInt(ListOfAcheivementsPRefsKey, 0);
        set => PlayerPrefs.SetInt(ListOfAcheivementsPRefsKey, value);
    }

    public int GetCurrentAchievementType
    {
        get => PlayerPrefs.GetInt(currentAchie_type, 0);
        set => PlayerPrefs.SetInt(currentAchie_type, value);
    }

    protected override void Awake()
    {
        currentAchievement = PlayerPrefs.GetInt(ListOfAcheivementsPRefsKey, 0);
        currentAchivementType = PlayerPrefs.GetInt(currentAchie_type, 0);
        // Once every achievement is done the cursor sits past the end and there is none to name.
        if (Inside(currentAchievement, ListOfAchievements.Count) && Inside(currentAchivementType, CurrentAchievement.Count))
        {
            Log.Info(ActivateCaption + "\t\t" + CurrentAchievement[currentAchivementType] + " :\t"
                + ListOfAchievements[currentAchievement].ToString(CultureInfo.InvariantCulture));
        }
    }

    public void UpdateAchievement()
    {
        if (currentAchievement < ListOfAchievements.Count)
        {
            currentAchievement++;
            int types = CurrentAchievement.Count;
            currentAchivementType = types == 0 ? currentAchivementType + 1 : (currentAchivementType + 1) % types;
        }
        PlayerPrefs.SetInt(ListOfAcheivementsPRefsKey, currentAchievement);
        PlayerPrefs.SetInt(currentAchie_type, currentAchivementType);
    }

    private static bool Inside(int cursor, int count) => cursor >= 0 && cursor < count;
}
