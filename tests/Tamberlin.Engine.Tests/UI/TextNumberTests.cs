/*
 * Checks a label that can be given a number and suffix and read either as characters or as a
 * string. The string costs an allocation, so the tests pin down when one may be built: reading
 * characters builds none, and reading text again for an unchanged number returns the same
 * instance. They also check that numbers, plain text and clones replace or keep each other's
 * content correctly.
 */
namespace Tamberlin.Engine.Tests.UI;

public sealed class TextNumberTests
{
    [Theory]
    [InlineData(0, "")]
    [InlineData(7, " m")]
    [InlineData(1234567, "")]
    [InlineData(-45, " m")]
    [InlineData(int.MaxValue, " m")]
    public void A_number_reads_as_its_digits_and_suffix_both_as_characters_and_as_text(int value, string suffix)
    {
        EngineFixture.NewEngine();
        var label = UiObject.Create("label", null).AddComponent<Text>();
        label.text = "old";

        label.SetNumber(value, suffix);

        // Characters are read before and after text, so they must be right both before the string
        // is requested and once it has been.
        Assert.Equal(value + suffix, label.characters.ToString());
        Assert.Equal(value + suffix, label.text);
        Assert.Equal(value + suffix, label.characters.ToString());
    }

    [Fact]
    public void Text_written_after_a_number_replaces_it_and_a_clone_shows_what_its_original_shows()
    {
        EngineFixture.NewEngine();
        var label = UiObject.Create("label", null).AddComponent<Text>();
        label.SetNumber(12);
        label.SetNumber(13, " m");
        // The clone is made before text is read for 13, so the number itself has to be copied
        // over, and the clone's 99 must not reach the original.
        var clone = EngineObject.Instantiate(label.gameObject).GetComponent<Text>()!;
        Assert.Equal("13 m", clone.characters.ToString());
        clone.SetNumber(99);
        Assert.Equal("13 m", label.text);
        Assert.Equal("99", clone.text);

        label.text = "Game over";
        Assert.Equal("Game over", label.characters.ToString());
        // The same number and suffix as before the plain text: a check for an unchanged number
        // must not skip this write.
        label.SetNumber(13, " m");
        Assert.Equal("13 m", label.text);
    }

    [Fact]
    public void A_counter_shown_every_frame_through_its_characters_builds_no_string()
    {
        EngineFixture.NewEngine();
        var label = UiObject.Create("label", null).AddComponent<Text>();
        int shown = 0;
        // Set and read once before measuring, so the cost of first use stays out of the count.
        label.SetNumber(0, " m");
        _ = label.characters;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i <= 1000; i++)
        {
            label.SetNumber(i * 2, " m");
            shown += label.characters.Length;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("2000 m", label.characters.ToString());
        // The lengths are summed so that each pass's characters are checked too: 3448 digits plus
        // 2000 suffix characters make 5448.
        Assert.Equal(Enumerable.Range(1, 1000).Sum(i => (i * 2 + " m").Length), shown);
    }

    [Fact]
    public void The_same_number_set_again_every_frame_is_read_as_the_same_string()
    {
        EngineFixture.NewEngine();
        var label = UiObject.Create("label", null).AddComponent<Text>();
        label.SetNumber(42, " m");
        // The first read builds the string before the measurement begins; the loop must then hand
        // back this very object.
        string first = label.text;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            label.SetNumber(42, " m");
            Assert.Same(first, label.text);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A different number must drop the kept string.
        label.SetNumber(43, " m");
        Assert.Equal("43 m", label.text);
        Assert.Equal("43 m", label.characters.ToString());
    }
}
