namespace Tamberlin.Game.Missions;

/// <summary>
/// The phrase of each mission's line on the panel ("Mission Gems", ...), in cycle order: its place in
/// the cycle goes in {0} and its target in {1}; a target of one takes the singular ("Mission Gems One").
/// </summary>
public static class MissionLines
{
    private static readonly string[] Names = ["Gems", "Meters", "Points", "Magnets", "Speed Boosters", "Score Boosters", "Shields"];

    /// <summary>The phrase of mission <paramref name="mission"/> for <paramref name="target"/>.</summary>
    public static string Phrase(int mission, int target) => "Mission " + Names[mission] + (target == 1 ? " One" : "");
}
