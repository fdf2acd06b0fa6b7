/*
 * Checks how Achievments moves two cursors, one over three targets and one over two types, stores
 * them and announces the current pair in the log. The engine and the store last for the whole
 * test, so a further Load acts as a restart over the same stored cursors. The class is its own log
 * sink and keeps only the lines that begin with the activation caption.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Missions;

namespace Tamberlin.Game.Tests.Missions;

public sealed class AchievmentsTests : IDisposable, ILogSink
{
    private const string Name = "Achievements";
    /// <summary>
    /// The tests seed and read the store through these keys, so they must match the component's
    /// spelling letter for letter.
    /// </summary>
    private const string CursorKey = "ListOfAchievemtn", TypeKey = "typeOf";

    private readonly List<string> lines = [];
    private readonly MemoryPreferenceStore store = new();
    private readonly GameEngine engine;
    private readonly bool logWasOn = Log.Enabled;

    public AchievmentsTests()
    {
        Log.Enabled = true;
        Log.AddSink(this);
        engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Preferences = store });
        engine.Scenes.Register(Name, _ =>
        {
            var achievements = new SceneObject("Achievements").AddComponent<Achievments>();
            achievements.ListOfAchievements = [10, 20, 30];
            achievements.CurrentAchievement = ["Coins", "Meters"];
        });
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        Log.Enabled = logWasOn;
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        if (message.StartsWith(Achievments.ActivateCaption, StringComparison.Ordinal)) lines.Add(message);
    }

    private Achievments Load()
    {
        engine.Scenes.LoadNow(Name);
        return EngineObject.FindObjectOfType<Achievments>()!;
    }

    [Fact]
    public void A_fresh_install_names_the_first_type_and_target()
    {
        var achievements = Load();

        Assert.Equal(["Achievement Activate\t\tCoins :\t10"], lines);
        Assert.Equal(0, achievements.GetCurrentAchievement);
        Assert.Equal(0, achievements.GetCurrentAchievementType);
    }

    [Fact]
    public void The_cursors_stop_after_the_last_target_and_the_log_falls_silent()
    {
        var achievements = Load();
        achievements.UpdateAchievement();
        Assert.Equal((1, 1), (store.GetInt(CursorKey, -1), store.GetInt(TypeKey, -1)));
        achievements.UpdateAchievement();
        achievements.UpdateAchievement();
        // Three updates take the target cursor from 0 to 3, one past the last index, while the
        // type cursor halts at 1, its last valid index.
        Assert.Equal((3, 1), (store.GetInt(CursorKey, -1), store.GetInt(TypeKey, -1)));
        store.DeleteAll();
        achievements.UpdateAchievement(); // past the end: the same values are stored again
        Assert.Equal((3, 1), (achievements.GetCurrentAchievement, achievements.GetCurrentAchievementType));

        // Drops the line logged by the first load, so that only the reload with the target cursor
        // at 3 is judged.
        lines.Clear();
        Load();
        Assert.Empty(lines);
    }

    [Fact]
    public void A_restart_resumes_at_the_stored_cursors()
    {
        store.SetInt(CursorKey, 2);
        store.SetInt(TypeKey, 1);

        Load();

        // Cursors 2 and 1 pick the third target, 30, and the second type, Meters.
        Assert.Equal(["Achievement Activate\t\tMeters :\t30"], lines);
    }
}
