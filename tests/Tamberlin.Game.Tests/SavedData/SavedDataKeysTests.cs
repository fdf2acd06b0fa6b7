/*
 * Fixes the contract between the three data facades and the preference store: which key a property
 * uses, what it reads when absent, and how flags and one-way values behave. FacadeScene.Build must
 * run before a test touches the facades' static instances. The facades share keys such as
 * TotalCoins, so a value written through one is read through another. The table-driven tests reach
 * properties by name through reflection, while the rest use the facades directly and check raw
 * entries with PlayerPrefs. The last test carries values over a closed and reopened file.
 */
using System.Reflection;
using Tamberlin.Engine;
using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Tests.SavedData;

public sealed class SavedDataKeysTests
{
    /// <summary>
    /// The static field is read on each call, so the result belongs to the scene built last. A name
    /// other than the first two falls through to _DataManager.
    /// </summary>
    private static object Facade(string facade) => facade switch
    {
        nameof(DataManager) => DataManager.data,
        nameof(DataPresistance) => DataPresistance.data,
        _ => _DataManager.Instance,
    };

    /// <summary>
    /// A misspelt or renamed property throws with its name, which is easier to trace than a null
    /// reference later in the test.
    /// </summary>
    private static PropertyInfo Property(string facade, string property) =>
        Facade(facade).GetType().GetProperty(property) ?? throw new InvalidOperationException($"{facade} has no {property}");

    // Every int property of the facades: the key it lives under, letter for letter, and its value on a fresh install.
    public static TheoryData<string, string, string, int> IntKeys => new()
    {
        { nameof(DataManager), "TotalCoins", "TotalCoins", 0 },
        { nameof(DataManager), "TotalDistance", "TotalDistance", 0 },
        { nameof(DataManager), "BestScore", "BestDistance", 0 },
        { nameof(DataManager), "TotalPlayTime", "TotalPlayTime", 0 },
        { nameof(DataManager), "RemoveAdds", "RemoveAds", 0 },
        { nameof(DataManager), "LifeTimeCoins", "LTC", 0 },
        { nameof(DataManager), "LifeTimeDistance", "LTD", 0 },
        { nameof(DataManager), "GamesPlayed", "GP", 0 },
        { nameof(DataManager), "BestDistance", "BD", 0 },
        { nameof(DataManager), "HighestCoins", "HCs", 0 },
        { nameof(DataManager), "RedDiamonds", "RedDiamonds", 0 },
        { nameof(DataManager), "SelectedMode", "_Mode", 0 },
        { nameof(DataManager), "TempleMode", "templeMode", 0 },
        { nameof(DataManager), "newPlayerSelected", "newPlayerSelected", 0 },
        { nameof(DataManager), "CurrentPlayerSelected", "CPPKs", 0 },
        { nameof(DataPresistance), "LastDayPlay", "LastDay", 0 },
        { nameof(DataPresistance), "GetTodaysChallengedIndex", "GetCurrentDayChellengedPrefs", -1 },
        { nameof(DataPresistance), "TotalDiamondsPick", "TotalDiamonds", 0 },
        { nameof(DataPresistance), "MusicIsOn", "Music", 1 },
        { nameof(DataPresistance), "TotalCoins", "TotalCoins", 0 },
        { nameof(DataPresistance), "TotalScore", "TotalDistance", 0 },
        { nameof(DataPresistance), "BestScore", "BestDistance", 0 },
        { nameof(DataPresistance), "RemoveAdds", "RemoveAds", 0 },
        { nameof(DataPresistance), "LifeTimeCoins", "LTC", 0 },
        { nameof(DataPresistance), "LifeTimeDistance", "LTD", 0 },
        { nameof(DataPresistance), "GamesPlayed", "GP", 0 },
        { nameof(DataPresistance), "BestDistance", "BD", 0 },
        { nameof(DataPresistance), "HighestCoins", "HCs", 0 },
        { nameof(DataPresistance), "RedDiamonds", "RedDiamonds", 0 },
        { nameof(_DataManager), "Coins", "TotalCoins", 0 },
        { nameof(_DataManager), "Total_Bonus_Given", "Total_Bonus_Given", 0 },
        { nameof(_DataManager), "Health_Multiplier", "Health_Multiplier", 0 },
        { nameof(_DataManager), "Speed_Multiplier", "Speed_Multiplier", 0 },
        { nameof(_DataManager), "EnemyDamage_Multiplier", "EnemyDamage_Multiplier", 0 },
        { nameof(_DataManager), "CurrentLevelNo", "CurrentLevelNo", 0 },
        { nameof(_DataManager), "RateUs", "Rate Us", 0 },
    };

    /// <summary>
    /// A row gives the facade, property, key and fresh value. The facades are passed by name
    /// because the instances exist only once Build has run.
    /// </summary>
    [Theory]
    [MemberData(nameof(IntKeys))]
    public void An_int_property_reads_its_default_when_absent_and_goes_straight_to_its_key(string facade, string property, string key, int fresh)
    {
        FacadeScene.Build();
        var p = Property(facade, property);
        // This has to come before the first write, while the key is still absent.
        Assert.Equal(fresh, p.GetValue(Facade(facade)));

        p.SetValue(Facade(facade), 37);
        // int.MinValue marks an absent entry, so a setter that used another key fails here.
        Assert.Equal(37, PlayerPrefs.GetInt(key, int.MinValue));

        // Written past the facade: a property that cached the 37 would fail the next check. The
        // negative number also shows that the getter does not clamp.
        PlayerPrefs.SetInt(key, -5);
        Assert.Equal(-5, p.GetValue(Facade(facade)));
    }

    [Fact]
    public void A_fresh_install_reads_the_other_defaults_and_writes_nothing_by_reading()
    {
        var engine = FacadeScene.Build();
        var day = DataPresistance.data;
        Assert.False(day.isChallengeComplete);
        Assert.Empty(day.IsAlphabetPick);
        Assert.Empty(day.currentPlayer);
        Assert.Empty(day._newDress);
        Assert.Equal(0, day.currentAlphabetIndex);
        Assert.Equal(0, DataManager.data.FirstTimePlay);
        Assert.False(_DataManager.Instance.UseShieldBooster);
        Assert.False(_DataManager.Instance.UseTimeBooster);
        Assert.False(_DataManager.Instance.IS_BONUS_SHOWN(3));
        Assert.Equal(0, _DataManager.Instance.LevelsUnlocked);
        // Reading must not store the default. FTP keeps the first value written, so a getter that
        // saved its 0 would block a later 1.
        Assert.False(engine.Preferences.HasKey("FTP"));
        Assert.False(engine.Preferences.HasKey("PlayerPrefsArray:Bool:L:IsAlphabetPick"));
    }

    [Fact]
    public void The_bool_members_use_the_stored_bool_and_flag_encodings()
    {
        FacadeScene.Build();
        var day = DataPresistance.data;
        day.isChallengeComplete = true;
        Assert.Equal(1, PlayerPrefs.GetInt("PlayerPrefsPlus:bool:isChallengeCompletePrefs", -1));
        // This is the stored-bool encoding, where 5 reads as false. The booster flags further down
        // treat a non-zero number as set, so the two kinds of reader are not interchangeable.
        PlayerPrefs.SetInt("PlayerPrefsPlus:bool:isChallengeCompletePrefs", 5);
        Assert.False(day.isChallengeComplete);

        day.IsAlphabetPick = [true, false, true];
        Assert.Equal(3, PlayerPrefs.GetInt("PlayerPrefsArray:Bool:L:IsAlphabetPick", -1));
        Assert.Equal(1, PlayerPrefs.GetInt("PlayerPrefsPlus:bool:PlayerPrefsArray:Bool:IsAlphabetPick0", -1));
        Assert.Equal(0, PlayerPrefs.GetInt("PlayerPrefsPlus:bool:PlayerPrefsArray:Bool:IsAlphabetPick1", -1));
        Assert.Equal([true, false, true], day.IsAlphabetPick);
        // Key and property names differ here: currentPlayer is stored under "Owned" and _newDress
        // under "OwnedDresses".
        day.currentPlayer = [false, true];
        Assert.Equal(1, PlayerPrefs.GetInt("PlayerPrefsPlus:bool:PlayerPrefsArray:Bool:Owned1", -1));
        day._newDress = [true];
        Assert.Equal(1, PlayerPrefs.GetInt("PlayerPrefsArray:Bool:L:OwnedDresses", -1));

        // Flags of the booster store count anything but 0 as set, and are written as 1 or 0.
        var store = _DataManager.Instance;
        PlayerPrefs.SetInt("Shield_Booster", 2);
        Assert.True(store.UseShieldBooster);
        store.UseShieldBooster = false;
        Assert.Equal(0, PlayerPrefs.GetInt("Shield_Booster", -1));
        // The key is "Timer_Booster", although the property says Time.
        store.UseTimeBooster = true;
        Assert.Equal(1, PlayerPrefs.GetInt("Timer_Booster", -1));

        // The number is appended to "BONUS_", giving "BONUS_12". Bonus 1 must stay unshown,
        // although its key is the start of that one.
        store.SET_BONUS_SHOWN(12);
        Assert.Equal(1, PlayerPrefs.GetInt("BONUS_12", -1));
        Assert.True(store.IS_BONUS_SHOWN(12));
        Assert.False(store.IS_BONUS_SHOWN(1));
        PlayerPrefs.SetInt("BONUS_4", -3);
        Assert.True(store.IS_BONUS_SHOWN(4));
    }

    [Theory]
    [InlineData(nameof(DataManager))]
    [InlineData(nameof(DataPresistance))]
    public void FirstTimePlay_keeps_the_first_value_ever_written(string facade)
    {
        FacadeScene.Build();
        var p = Property(facade, "FirstTimePlay");
        // The first value is 0, the same as the default. The later 1 is still refused, so the
        // setter must go by whether the key exists, not by the value it reads.
        p.SetValue(Facade(facade), 0);
        p.SetValue(Facade(facade), 1);
        Assert.Equal(0, PlayerPrefs.GetInt("FTP", -1));
        // Both facades use the FTP key, so the first write through either one settles the value
        // for both.
        Assert.Equal(0, DataManager.data.FirstTimePlay);
        Assert.Equal(0, DataPresistance.data.FirstTimePlay);
    }

    [Fact]
    public void LevelsUnlocked_only_rises()
    {
        FacadeScene.Build();
        var store = _DataManager.Instance;
        // 3 raises the absent value of 0; the 2, the equal 3 and the -1 that follow leave it at 3,
        // and 7 raises it again.
        store.LevelsUnlocked = 3;
        store.LevelsUnlocked = 2;
        store.LevelsUnlocked = 3;
        Assert.Equal(3, PlayerPrefs.GetInt("LevelsUnlocked", -1));
        store.LevelsUnlocked = -1;
        Assert.Equal(3, store.LevelsUnlocked);
        store.LevelsUnlocked = 7;
        Assert.Equal(7, store.LevelsUnlocked);
    }

    [Fact]
    public void The_coin_balance_is_one_value_for_every_facade_and_direct_writer()
    {
        FacadeScene.Build();
        DataManager.data.TotalCoins = 100;
        Assert.Equal(100, DataPresistance.data.TotalCoins);
        Assert.Equal(100, _DataManager.Instance.Coins);
        // The balance goes 100 - 30 = 70 through a facade and then + 5 = 75 through the raw key. A
        // facade that kept its own copy would miss one of the steps.
        _DataManager.Instance.Coins -= 30;
        PlayerPrefs.SetInt("TotalCoins", PlayerPrefs.GetInt("TotalCoins") + 5);
        Assert.Equal(75, DataManager.data.TotalCoins);
        Assert.Equal(75, DataPresistance.data.TotalCoins);
    }

    [Fact]
    public void A_second_facade_in_the_scene_removes_itself_and_a_reloaded_scene_registers_its_own()
    {
        var engine = FacadeScene.Build();
        var first = DataManager.data;
        var firstDay = DataPresistance.data;
        var firstStore = _DataManager.Instance;

        var extra = new SceneObject("Extra");
        extra.AddComponent<DataManager>();
        extra.AddComponent<DataPresistance>();
        // _DataManager gets an object of its own because its rule differs: the newest one takes
        // over Instance, while the other two keep the first and the extra object is removed.
        var lastStore = new SceneObject("ExtraStore").AddComponent<_DataManager>();
        engine.Step(GameFixture.Frame);
        Assert.False(extra.IsAlive);
        Assert.Same(first, DataManager.data);
        Assert.Same(firstDay, DataPresistance.data);
        Assert.Same(lastStore, _DataManager.Instance);

        // The static fields are not cleared before this reload. The old facades go with their
        // scene, and the new ones must register themselves all the same.
        engine.Scenes.LoadNow(FacadeScene.Name);
        Assert.False(first.IsAlive);
        Assert.NotSame(first, DataManager.data);
        Assert.True(DataManager.data.IsAlive);
        Assert.NotSame(firstDay, DataPresistance.data);
        Assert.True(DataPresistance.data.IsAlive);
        Assert.NotSame(firstStore, _DataManager.Instance);
    }

    [Fact]
    public void Facades_are_registered_before_any_first_frame_of_their_scene()
    {
        // -1 remains if the reader's Start is not called.
        int seen = -1;
        var engine = FacadeScene.Build(alsoInScene: () => new SceneObject("Reader").AddComponent<FirstFrameReader>().read = v => seen = v);
        // Set before the first Step, since Start reads the coins during that frame.
        PlayerPrefs.SetInt("TotalCoins", 12);
        engine.Step(GameFixture.Frame);
        Assert.Equal(12, seen);
    }

    private sealed class FirstFrameReader : Behaviour
    {
        public Action<int> read = _ => { };

        /// <summary>
        /// Touches all three facades, so an unregistered one throws. They share one balance, so the
        /// sum is 12 + 12 - 12 = 12.
        /// </summary>
        protected override void Start() => read(DataManager.data.TotalCoins + _DataManager.Instance.Coins - DataPresistance.data.TotalCoins);
    }

    [Fact]
    public void Values_written_through_the_facades_are_there_after_reopening_the_store_file()
    {
        // A new GUID keeps parallel or repeated runs from sharing a store file.
        string folder = Path.Combine(Path.GetTempPath(), "tamberlin-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "prefs.db");
        try
        {
            // The block disposes the store before the file is opened again, so the second half
            // reads what reached the file and not values held in memory.
            using (var store = SqlitePreferenceStore.Open(file))
            {
                FacadeScene.Build(store);
                DataManager.data.TotalCoins = 250;
                DataManager.data.FirstTimePlay = 1;
                DataManager.data.BestScore = 4000;
                DataPresistance.data.IsAlphabetPick = [false, true, true, false];
                DataPresistance.data.isChallengeComplete = true;
                DataPresistance.data.GetTodaysChallengedIndex = 6;
                _DataManager.Instance.LevelsUnlocked = 4;
                _DataManager.Instance.SET_BONUS_SHOWN(2);
            }
            using (var reopened = SqlitePreferenceStore.Open(file))
            {
                FacadeScene.Build(reopened);
                Assert.Equal(250, DataManager.data.TotalCoins);
                Assert.Equal(4000, DataManager.data.BestScore);
                // The write-once rule must hold across sessions: the 1 from the first half stays
                // and this 0 is ignored.
                DataManager.data.FirstTimePlay = 0;
                Assert.Equal(1, DataManager.data.FirstTimePlay);
                Assert.Equal([false, true, true, false], DataPresistance.data.IsAlphabetPick);
                Assert.True(DataPresistance.data.isChallengeComplete);
                Assert.Equal(6, DataPresistance.data.GetTodaysChallengedIndex);
                // The rise-only rule compares with the stored 4, so 2 is ignored after reopening
                // too.
                _DataManager.Instance.LevelsUnlocked = 2;
                Assert.Equal(4, _DataManager.Instance.LevelsUnlocked);
                Assert.True(_DataManager.Instance.IS_BONUS_SHOWN(2));
            }
        }
        finally
        {
            // Both stores are disposed by the time this runs, even when an assertion fails, so the
            // file is closed before its folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
