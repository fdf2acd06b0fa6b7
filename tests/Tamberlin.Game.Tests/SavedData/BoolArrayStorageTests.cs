/*
 * Pins the exact preference entries that PlayerPrefsArray and PlayerPrefsPlus read and write, so
 * that saved data stays readable when that code changes. Each test builds its engine first,
 * because the static helpers take no engine argument and work on the store of the engine just
 * made. A test then writes through one side, the typed helpers or the raw preferences, and checks
 * the other, which exposes key names and encodings as well as the round trip. RecordingStore
 * stands in for the usual store where the order of writes matters.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Tests.SavedData;

public sealed class BoolArrayStorageTests
{
    private const string Letters = "IsAlphabetPick";
    /// <summary>
    /// Written out in full rather than built from Letters, so a change of the key format fails
    /// here. If Letters changes, this and ElementKey must change with it.
    /// </summary>
    private const string LengthKey = "PlayerPrefsArray:Bool:L:IsAlphabetPick";

    /// <summary>
    /// Two schemes are nested: the array appends the index to its own key without a separator, and
    /// the stored bool puts its prefix in front of that. For i = 3 the key ends in
    /// "IsAlphabetPick3".
    /// </summary>
    private static string ElementKey(int i) => "PlayerPrefsPlus:bool:PlayerPrefsArray:Bool:IsAlphabetPick" + i;

    private static GameEngine NewEngine() => GameFixture.NewEngine();

    [Fact]
    public void A_bool_array_round_trips_under_its_length_key_and_one_stored_bool_per_element()
    {
        var engine = NewEngine();
        Assert.Empty(PlayerPrefsArray.GetBoolArray(Letters));
        // Reading an absent array must not create its length entry.
        Assert.False(engine.Preferences.HasKey(LengthKey));

        bool[] word = [true, false, false, true, true, false, true, false, false, false, true, true];
        PlayerPrefsArray.SetBoolArray(Letters, word);
        // The fallback of -1 is neither a possible length nor a stored 0 or 1, so a missing entry
        // fails the check instead of passing as a value.
        Assert.Equal(12, engine.Preferences.GetInt(LengthKey, -1));
        for (int i = 0; i < word.Length; i++) Assert.Equal(word[i] ? 1 : 0, engine.Preferences.GetInt(ElementKey(i), -1));

        var read = PlayerPrefsArray.GetBoolArray(Letters);
        Assert.Equal(word, read);
        // Element 0 was stored as true. Changing the returned array and reading again shows that
        // callers get an array of their own, not one shared with later reads.
        read[0] = false;
        Assert.True(PlayerPrefsArray.GetBoolArray(Letters)[0]);

        PlayerPrefsArray.SetBoolArray(Letters, []);
        Assert.Empty(PlayerPrefsArray.GetBoolArray(Letters));
        // An empty array is stored as length 0 and its length entry is kept; a removed entry would
        // give -1 here.
        Assert.Equal(0, engine.Preferences.GetInt(LengthKey, -1));
    }

    [Fact]
    public void Writing_the_letters_again_allocates_nothing_and_keeps_the_stored_names()
    {
        var engine = NewEngine();
        bool[] word = [false, false, false, false, false];
        // This first write creates the entries and whatever key names are needed, so that just the
        // repeat below is measured.
        PlayerPrefsArray.SetBoolArray(Letters, word);

        // One element differs from the stored array, so the measured call has a real change to
        // write.
        word[2] = true;
        // The counter covers this thread alone. Nothing else may run between the two readings,
        // since its allocations would be counted too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        PlayerPrefsArray.SetBoolArray(Letters, word);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1, engine.Preferences.GetInt(ElementKey(2), -1));
        Assert.Equal(5, engine.Preferences.GetInt(LengthKey, -1));
        Assert.Equal(word, PlayerPrefsArray.GetBoolArray(Letters));
    }

    [Fact]
    public void A_shorter_array_reads_back_at_its_own_length_and_leaves_the_old_tail_unread()
    {
        var engine = NewEngine();
        PlayerPrefsArray.SetBoolArray(Letters, [true, true, true, true, true]);
        PlayerPrefsArray.SetBoolArray(Letters, [false, true, false]);
        Assert.Equal([false, true, false], PlayerPrefsArray.GetBoolArray(Letters));
        // Elements 3 and 4 still hold the 1 from the five-element write; the length of 3 is what
        // hides them.
        Assert.Equal(1, engine.Preferences.GetInt(ElementKey(3), -1));
        Assert.Equal(1, engine.Preferences.GetInt(ElementKey(4), -1));

        // Growing again rewrites the tail instead of bringing the old values back.
        PlayerPrefsArray.SetBoolArray(Letters, [false, false, false, false, false]);
        Assert.Equal(new bool[5], PlayerPrefsArray.GetBoolArray(Letters));
    }

    [Fact]
    public void The_length_is_written_after_the_elements_so_it_never_counts_unwritten_ones()
    {
        var recorder = new RecordingStore();
        var engine = new GameEngine(new EngineOptions { ThrowCallbackErrors = true, Preferences = recorder });
        PlayerPrefsArray.SetBoolArray(Letters, [true, false, true]);
        // A write cut off before its last entry leaves the previous length in place. The exact
        // list also shows that nothing besides the three elements and the length is written.
        Assert.Equal([ElementKey(0), ElementKey(1), ElementKey(2), LengthKey], recorder.Writes);
        Assert.Same(recorder, engine.Preferences);
    }

    /// <summary>
    /// The raw entry is planted by hand, because SetBoolArray writes just 1 or 0. The row with 2
    /// matters: a single stored bool answers 2 with the caller's default, and an array element must
    /// still come out false.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(7, false)]
    [InlineData(-1, false)]
    public void An_element_holding_anything_but_1_reads_false(int stored, bool expected)
    {
        NewEngine();
        PlayerPrefs.SetInt(LengthKey, 1);
        PlayerPrefs.SetInt(ElementKey(0), stored);
        Assert.Equal([expected], PlayerPrefsArray.GetBoolArray(Letters));
    }

    [Fact]
    public void A_missing_element_reads_false_and_a_damaged_length_reads_as_an_empty_array()
    {
        NewEngine();
        // The length promises two elements but only element 0 exists, so the second comes back as
        // false and the array keeps its length of 2.
        PlayerPrefs.SetInt(LengthKey, 2);
        PlayerPrefs.SetInt(ElementKey(0), 1);
        Assert.Equal([true, false], PlayerPrefsArray.GetBoolArray(Letters));

        // A negative length must be caught before it is used as an array size, which would throw.
        PlayerPrefs.SetInt(LengthKey, -4);
        Assert.Empty(PlayerPrefsArray.GetBoolArray(Letters));
        // A float under the length key does not count as a length: the result is empty, not three
        // elements.
        PlayerPrefs.SetFloat(LengthKey, 3f);
        Assert.Empty(PlayerPrefsArray.GetBoolArray(Letters));
    }

    /// <summary>
    /// There are three outcomes: 1 is true, an absent entry or 2 gives the default, and another
    /// number is false. The row with 5 and a true default tells the last two apart, since it must
    /// give false.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    [InlineData(5, true, false)]
    public void A_stored_bool_gives_the_default_only_when_absent_or_2(int? stored, bool defaultValue, bool expected)
    {
        NewEngine();
        // A null row stands for an absent entry, so nothing is written for it.
        if (stored is int v) PlayerPrefs.SetInt("PlayerPrefsPlus:bool:flag", v);
        Assert.Equal(expected, PlayerPrefsPlus.GetBool("flag", defaultValue));
    }

    [Fact]
    public void SetBool_writes_1_or_0_and_false_then_reads_false_over_a_true_default()
    {
        NewEngine();
        Assert.True(PlayerPrefsPlus.GetBool("sound", true));
        // A stored 0 has to be told apart from no entry at all, or the true default would win in
        // the read below.
        PlayerPrefsPlus.SetBool("sound", false);
        Assert.Equal(0, PlayerPrefs.GetInt("PlayerPrefsPlus:bool:sound", -1));
        Assert.False(PlayerPrefsPlus.GetBool("sound", true));
        PlayerPrefsPlus.SetBool("sound", true);
        Assert.Equal(1, PlayerPrefs.GetInt("PlayerPrefsPlus:bool:sound", -1));
        Assert.False(PlayerPrefsPlus.GetBool("never"));
    }

    [Fact]
    public void A_null_array_is_refused_and_the_stored_one_kept()
    {
        NewEngine();
        PlayerPrefsArray.SetBoolArray(Letters, [true]);
        // The null check has to come before the first write, so that the old length and element
        // survive the refused call.
        Assert.Throws<ArgumentNullException>(() => PlayerPrefsArray.SetBoolArray(Letters, null!));
        Assert.Equal([true], PlayerPrefsArray.GetBoolArray(Letters));
    }

    // The other families share the scheme; each row is a family's first element's first entry.
    [Fact]
    public void The_other_families_use_their_own_prefixes_and_round_trip()
    {
        var engine = NewEngine();
        var prefs = engine.Preferences;

        // The key "a" serves each family, and the prefix keeps their entries apart. Int, float and
        // string elements sit directly under the array key plus index; the families below go
        // through PlayerPrefsPlus, which adds a second prefix and a component suffix.
        PlayerPrefsArray.SetIntArray("a", [4, -2]);
        Assert.Equal([4, -2], PlayerPrefsArray.GetIntArray("a"));
        Assert.Equal(2, prefs.GetInt("PlayerPrefsArray:Int:L:a", -1));
        Assert.Equal(-2, prefs.GetInt("PlayerPrefsArray:Int:a1", 0));

        PlayerPrefsArray.SetFloatArray("a", [0.5f]);
        Assert.Equal(0.5f, prefs.GetFloat("PlayerPrefsArray:Float:a0"));
        Assert.Equal([0.5f], PlayerPrefsArray.GetFloatArray("a"));

        PlayerPrefsArray.SetStringArray("a", ["x", ""]);
        Assert.Equal("x", prefs.GetString("PlayerPrefsArray:String:a0"));
        Assert.Equal(["x", ""], PlayerPrefsArray.GetStringArray("a"));

        var colour = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        PlayerPrefsArray.SetColourArray("a", [colour]);
        Assert.Equal(0.4f, prefs.GetFloat("PlayerPrefsPlus:Colour:PlayerPrefsArray:Colour:a0-a"));
        Assert.Equal([colour], PlayerPrefsArray.GetColourArray("a"));

        var bytes = new Color32(1, 2, 3, 255);
        PlayerPrefsArray.SetColour32Array("a", [bytes]);
        Assert.Equal(255, prefs.GetInt("PlayerPrefsPlus:Colour32:PlayerPrefsArray:Colour32:a0-a"));
        Assert.Equal([bytes], PlayerPrefsArray.GetColour32Array("a"));

        PlayerPrefsArray.SetVector2Array("a", [new Vector2(1, 2)]);
        Assert.Equal(2f, prefs.GetFloat("PlayerPrefsPlus:Vector2:PlayerPrefsArray:Vector2:a0-y"));
        Assert.Equal([new Vector2(1, 2)], PlayerPrefsArray.GetVector2Array("a"));

        PlayerPrefsArray.SetVector3Array("a", [new Vector3(1, 2, 3)]);
        Assert.Equal(3f, prefs.GetFloat("PlayerPrefsPlus:Vector3:PlayerPrefsArray:Vector3:a0-z"));
        Assert.Equal([new Vector3(1, 2, 3)], PlayerPrefsArray.GetVector3Array("a"));

        PlayerPrefsArray.SetVector4Array("a", [new Vector4(1, 2, 3, 4)]);
        Assert.Equal(4f, prefs.GetFloat("PlayerPrefsPlus:Vector4:PlayerPrefsArray:Vector4:a0-w"));
        Assert.Equal([new Vector4(1, 2, 3, 4)], PlayerPrefsArray.GetVector4Array("a"));

        var turn = EulerMath.FromEuler(10f, 90f, 0f);
        PlayerPrefsArray.SetQuaternionArray("a", [turn]);
        // A quaternion is stored as Euler angles in degrees under Vector3 entries, so y holds the
        // 90 given above. The conversion rounds, hence three decimals.
        Assert.Equal(90f, prefs.GetFloat("PlayerPrefsPlus:Vector3:Quaternion:PlayerPrefsArray:Quaternion:a0-y"), 3);
        var back = PlayerPrefsArray.GetQuaternionArray("a")[0];
        // A quaternion and its negation are the same rotation, so the absolute dot product is
        // compared with 1 instead of comparing components.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, back)) > 0.9999f);

        var area = new Rect(1, 2, 30, 40);
        PlayerPrefsArray.SetRectArray("a", [area]);
        // A Rect is stored as a Vector4 of x, y, width and height, so z holds the width of 30.
        Assert.Equal(30f, prefs.GetFloat("PlayerPrefsPlus:Vector4:Rect:PlayerPrefsArray:Rect:a0-z"));
        Assert.Equal([area], PlayerPrefsArray.GetRectArray("a"));
    }

    [Fact]
    public void Composite_values_default_per_component_and_HasKey_sees_every_form()
    {
        NewEngine();
        Assert.Equal(Color.clear, PlayerPrefsPlus.GetColour("c"));
        // Just the green entry exists, so the other three components come from the default: white
        // becomes (1, 0.5, 1, 1).
        PlayerPrefs.SetFloat("PlayerPrefsPlus:Colour:c-g", 0.5f);
        Assert.Equal(new Color(1f, 0.5f, 1f, 1f), PlayerPrefsPlus.GetColour("c", Color.white));
        Assert.Equal(Quaternion.Identity, PlayerPrefsPlus.GetQuaternion("q"));
        Assert.Equal(new Rect(0, 0, 5, 0), PlayerPrefsPlus.GetRect("r", new Rect(0, 0, 5, 0)));

        Assert.False(PlayerPrefsPlus.HasKey("k"));
        string[] firstEntries =
        [
            "k", "PlayerPrefsPlus:bool:k", "PlayerPrefsPlus:Colour:k-r", "PlayerPrefsPlus:Colour32:k-r",
            "PlayerPrefsPlus:Vector2:k-x", "PlayerPrefsPlus:Vector3:k-x", "PlayerPrefsPlus:Vector4:k-x",
            "PlayerPrefsPlus:Vector3:Quaternion:k-x", "PlayerPrefsPlus:Vector4:Rect:k-x",
        ];
        foreach (var entry in firstEntries)
        {
            // Cleared each time, so that an entry from an earlier round cannot answer for the one
            // under test.
            PlayerPrefs.DeleteAll();
            PlayerPrefs.SetInt(entry, 0);
            Assert.True(PlayerPrefsPlus.HasKey("k"), entry);
        }
        PlayerPrefs.DeleteAll();
        // HasKey looks for a composite's first component. A colour with only its g entry is not
        // seen, although GetColour would use that entry.
        PlayerPrefs.SetInt("PlayerPrefsPlus:Colour:k-g", 0);
        Assert.False(PlayerPrefsPlus.HasKey("k"));
    }

    /// <summary>A memory store that remembers the order of writes.</summary>
    private sealed class RecordingStore : IPreferenceStore
    {
        /// <summary>
        /// Values are kept in a real memory store, so reads through the recorder return what was
        /// written.
        /// </summary>
        private readonly MemoryPreferenceStore inner = new();

        public List<string> Writes { get; } = [];

        public bool HasKey(string key) => inner.HasKey(key);

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        /// <summary>
        /// The three setters note the key, not the value, and a repeated write is listed again.
        /// Deletions and Save leave no trace in Writes.
        /// </summary>
        public void SetInt(string key, int value) { Writes.Add(key); inner.SetInt(key, value); }

        public void SetFloat(string key, float value) { Writes.Add(key); inner.SetFloat(key, value); }

        public void SetString(string key, string value) { Writes.Add(key); inner.SetString(key, value); }

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void DeleteAll() => inner.DeleteAll();

        public void Save() => inner.Save();
    }
}
