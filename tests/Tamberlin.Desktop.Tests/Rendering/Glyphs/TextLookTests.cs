/*
 * Checks that TextLook equality follows the characters and style values, not the buffer behind
 * them. KeptIn copies the characters into storage the caller owns and returns a look reading from
 * there, so the scratch can be overwritten for the next text.
 */
using Tamberlin.Desktop.Rendering.Glyphs;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Rendering.Glyphs;

/// <summary>A text's look compares its characters, wherever they are held, so a cached texture is redrawn exactly when they change.</summary>
public sealed class TextLookTests
{
    private static TextLook Look(char[] buffer, int length) =>
        new(buffer.AsMemory(0, length), 32f, 10f, 200f, 40f, 0.25f, 0f, TextAnchor.MiddleCenter, false, false, true, true, 1u, 2u);

    [Fact]
    public void Equal_characters_in_other_buffers_make_an_equal_look_and_a_kept_copy_survives_the_scratch()
    {
        char[] scratch = "1234 m......".ToCharArray();
        var now = Look(scratch, 6);
        // The storage starts empty, so KeptIn has to replace the array through the ref.
        char[] kept = [];
        var cached = now.KeptIn(ref kept);

        Assert.True(cached == Look("1234 m".ToCharArray(), 6));
        Assert.Equal(now.GetHashCode(), cached.GetHashCode());

        "1235 m".CopyTo(0, scratch, 0, 6);
        // The scratch now reads "1235 m"; a look still pointing at it would show the 5.
        Assert.Equal("1234 m", cached.text.ToString());
        Assert.True(cached != Look(scratch, 6));
        Assert.True(cached != Look(scratch, 5));
        Assert.True(cached != Look("1234 m".ToCharArray(), 6) with { fill = 3u });
    }

    [Fact]
    public void Keeping_a_longer_text_grows_the_storage()
    {
        // Two characters of room for nine: the array must be replaced, not overrun.
        char[] kept = new char[2];
        var look = Look("Game Over".ToCharArray(), 9).KeptIn(ref kept);
        Assert.True(kept.Length >= 9);
        Assert.Equal("Game Over", look.text.ToString());
    }
}
