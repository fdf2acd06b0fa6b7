/*
 * Runs the real main level through MainLevelRun to check that its facades read the store and that
 * stored choices shape a run. The first test looks at the scene before play. The others write raw
 * preferences after the scene is built but before PlayAndCountDown, so the run has to read them
 * when it starts.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.SavedData;

/// <summary>The real scene on a fresh store, and a run set up by what the store holds.</summary>
public sealed class SavedDataOnMainLevelTests
{
    [Fact]
    public void A_fresh_store_reads_its_defaults_through_the_scenes_facades_and_the_first_start_notes_the_tutorial_as_not_done()
    {
        using var run = new MainLevelRun();
        var data = DataManager.data;
        var daily = DataPresistance.data;
        Assert.True(EngineObject.Exists(data) && EngineObject.Exists(daily) && EngineObject.Exists(_DataManager.Instance));

        Assert.Equal(
            [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            [data.TotalCoins, data.BestScore, data.BestDistance, data.GamesPlayed, data.FirstTimePlay, data.RemoveAdds,
             data.SelectedMode, data.TempleMode, data.newPlayerSelected, _DataManager.Instance.Coins]);
        Assert.Equal(1, daily.MusicIsOn);
        // The daily word's first start has already taken word 0, with no letter picked.
        Assert.Equal(0, daily.GetTodaysChallengedIndex);
        Assert.False(daily.isChallengeComplete);
        Assert.Equal(new bool[Tamberlin.Game.DailyWord.DailyWords.All[0].Length], daily.IsAlphabetPick);
        // GetInt gives 0 for an absent entry as well, so HasKey is what proves that the note was
        // written.
        Assert.True(PlayerPrefs.HasKey("Tutorial"));
        Assert.Equal(0, PlayerPrefs.GetInt("Tutorial"));
    }

    [Theory]
    // templeMode, _Mode, newPlayerSelected
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 2)]
    [InlineData(2, 1, 2)]
    public void A_run_takes_its_scenery_set_and_its_sea_waves_from_the_stored_keys_with_any_character(int templeMode, int mode, int character)
    {
        using var run = new MainLevelRun();
        PlayerPrefs.SetInt("templeMode", templeMode);
        PlayerPrefs.SetInt("_Mode", mode);
        PlayerPrefs.SetInt("newPlayerSelected", character);
        // Slot 2 is character 2's, slots 0 and 1 the sceneries'.
        Assert.True(_GameManager.Instance.player.Length >= 3, $"the scene has {_GameManager.Instance.player.Length} runner templates");

        run.PlayAndCountDown();

        var path = PathManager.get;
        // The expected set depends on templeMode alone: 1 and 2 pick their own sets and other
        // values the ordinary chunks. Mode decides just the waves.
        var set = templeMode switch { 1 => path.templePath, 2 => path.newPath, _ => path.chunks };
        Assert.Equal(set.Select(t => t.name), path.activePaths.Select(c => c.name));
        // The snow scenery has no sea waves.
        Assert.All(run.ActiveChunks, c => Assert.Equal(mode != 1, c.GetComponent<Path_Chunk>()!.wave!.activeSelf));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_stored_scenery_mode_without_a_runner_template_runs_with_the_first_and_the_road_still_bends(int mode)
    {
        using var run = new MainLevelRun();
        // -1 and 7 fall on either side of the template indices, so using the stored mode directly
        // as an index would throw.
        PlayerPrefs.SetInt("_Mode", mode);

        run.PlayAndCountDown();
        Assert.True(_GameManager.Instance.activePlayer!.activeSelf);
        // The left bend starts at 40 s.
        run.StepSeconds(41f);

        // 41 s is one second into the left bend, by which time the sideways value must have passed
        // 1.
        Assert.True(EngineObject.FindObjectOfType<WorldBend>()!.sidewaysBend > 1f);
    }
}
