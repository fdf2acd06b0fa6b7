/*
 * Checks the daily word data without playing it: the word list, what DailyWords.Build makes of it,
 * and the drawn letters. Build turns each word into parallel lists with one entry per position,
 * and the tests compare those with the meshes and sprites that LetterModels and LetterSprites
 * return for the same letter. The tests on Build create an engine first, because the pickups it
 * makes are scene objects.
 */
using Tamberlin.Engine;
using Tamberlin.Game.DailyWord;

namespace Tamberlin.Game.Tests.DailyWord;

/// <summary>The words, their letter pickups and pictures as the game scene gets them.</summary>
public sealed class DailyWordContentTests
{
    [Fact]
    public void The_game_has_seven_or_more_different_words_of_three_to_eight_capital_letters()
    {
        // The pattern allows only A to Z, so accented capitals fail as well.
        Assert.True(DailyWords.All.Length >= 7, $"{DailyWords.All.Length} words");
        Assert.All(DailyWords.All, w => Assert.Matches("^[A-Z]{3,8}$", w));
        Assert.Equal(DailyWords.All.Length, DailyWords.All.Distinct().Count());
    }

    [Fact]
    public void Each_word_gets_a_pickup_and_a_grey_and_green_picture_per_letter_one_template_per_letter_for_the_scene()
    {
        _ = GameFixture.NewEngine();
        var words = DailyWords.Build();

        Assert.Equal(DailyWords.All, words.Select(w => string.Concat(w.Alphabets)));
        foreach (var word in words)
        {
            int n = word.Alphabets.Count;
            // The four collections are read with the same index as Alphabets, so a length that
            // differs would pair a letter with the wrong pickup or picture.
            Assert.Equal([n, n, n, n], new[] { word.CollectableAlphabets.Count, word.IsAlphabetPicked.Count, word.GreyAlphabet.Length, word.GreenAlphabet.Length });
            Assert.DoesNotContain(true, word.IsAlphabetPicked);
            for (int i = 0; i < n; i++)
            {
                char letter = word.Alphabets[i];
                var template = word.CollectableAlphabets[i];
                Assert.True(template.IsTemplate);
                Assert.NotNull(template.GetComponent<OnCollisionWithPlayer>());
                Assert.True(template.GetComponent<SphereCollider>() is { isTrigger: true });
                // Assert.Same compares references: equal letters have to share one mesh, and below
                // one sprite, rather than hold equal copies.
                Assert.Same(LetterModels.Token(letter), template.GetComponentInChildren<MeshRenderer>(true)!.mesh);
                Assert.Same(LetterSprites.Grey(letter), word.GreyAlphabet[i]);
                Assert.Same(LetterSprites.Green(letter), word.GreenAlphabet[i]);
            }
        }
        // Pairs each letter with its pickup across all words and groups the pairs by letter. A
        // letter that occurs in several words, or twice in one, must lead to one and the same
        // template.
        var templates = words.SelectMany(w => w.Alphabets.Zip(w.CollectableAlphabets)).GroupBy(p => p.First);
        Assert.All(templates, g => Assert.Single(g.Select(p => p.Second).Distinct()));
    }

    /// <summary>
    /// One row per kind of bad word: lower case, nine letters, no letters, a punctuation mark, and
    /// capitals outside A to Z.
    /// </summary>
    [Theory]
    [InlineData("beach")]
    [InlineData("SEASHELLS")]
    [InlineData("")]
    [InlineData("SUN!")]
    [InlineData("ÉTÉ")]
    public void A_word_that_is_not_one_to_eight_capital_letters_is_refused_by_name(string word)
    {
        _ = GameFixture.NewEngine();
        var error = Assert.Throws<ArgumentException>(() => DailyWords.Build([word]));
        // The message has to quote the word, so that a bad entry can be found in a long list.
        Assert.Contains($"\"{word}\"", error.Message, StringComparison.Ordinal);
    }

    // A slip in a letter's design shows as a letter that leaves its tile or looks like another.
    [Fact]
    public void Every_letter_stays_on_its_tile_and_no_two_letters_look_alike()
    {
        var letters = Enumerable.Range('A', 26).Select(c => (char)c).ToArray();
        foreach (char letter in letters)
        {
            var points = LetterGlyphs.Strokes(letter).SelectMany(s => s).ToArray();
            // Stroke points must lie within half a unit either side of the centre and between 0
            // and 1.05 in height.
            Assert.All(points, p => Assert.True(MathF.Abs(p.X) <= 0.5f && p.Y >= 0f && p.Y <= 1.05f, $"{letter} reaches {p}"));
        }
        var ink = letters.ToDictionary(c => c, c => LetterSprites.Green(c).texture.pixels);
        for (int a = 0; a < letters.Length; a++)
        {
            // Starting at a + 1 compares each pair once and no letter with itself: 325 pairs for
            // 26 letters.
            for (int b = a + 1; b < letters.Length; b++)
            {
                int differ = 0;
                var pa = ink[letters[a]];
                var pb = ink[letters[b]];
                // Steps by four to read one value per pixel. A difference of 97 counts and 96 does
                // not, so faint differences at the edges of strokes are left out; more than 150
                // pixels must differ clearly.
                for (int i = 0; i < pa.Length; i += 4) differ += Math.Abs(pa[i] - pb[i]) > 96 ? 1 : 0;
                Assert.True(differ > 150, $"{letters[a]} and {letters[b]} differ in only {differ} pixels");
            }
        }
    }
}
