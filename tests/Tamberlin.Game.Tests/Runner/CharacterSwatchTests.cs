/*
 * Checks from two sides that a runner's shapes show the colours listed for a character. Both tests
 * rely on CharacterSwatches.Uv to turn a cell number into a texture coordinate. One reads the
 * textures at those points and the other requires mesh corners to use no other points, so together
 * they tie each corner to a listed colour.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Runner;

namespace Tamberlin.Game.Tests.Runner;

/// <summary>The runner's meshes and the characters' swatch textures agree on where each colour lives.</summary>
public sealed class CharacterSwatchTests
{
    [Fact]
    public void Every_cell_centre_of_a_characters_textures_shows_that_regions_colour()
    {
        foreach (var look in CharacterLooks.All)
        {
            AssertCells(look.OutfitTexture, look.Outfit.Cells);
            AssertCells(look.LooksTexture, look.Looks.Cells);
        }
    }

    [Fact]
    public void Every_corner_of_every_runner_mesh_samples_a_cell_centre_so_each_shape_shows_one_flat_colour()
    {
        var centres = Enumerable.Range(0, CharacterSwatches.Cells).Select(CharacterSwatches.Uv).ToArray();
        foreach (var dress in Enum.GetValues<RunnerDress>())
        {
            var parts = new[] { CharacterParts.Torso(dress), CharacterParts.HeadMeshes(dress), CharacterParts.Arm(dress), CharacterParts.Leg(dress) };
            // OfType also drops nulls, so a part without clothes, body or details is skipped; the
            // NotEmpty check then stops the loop from passing on nothing.
            var meshes = parts.SelectMany(p => new[] { p.Clothes, p.Body })
                .Concat(CharacterLooks.All.Select(c => CharacterParts.Details(c.Number, dress)))
                .OfType<Mesh>().ToArray();
            Assert.NotEmpty(meshes);
            foreach (var mesh in meshes)
            {
                // Compared first because Assert.All passes on an empty array, which would hide a
                // mesh without coordinates.
                Assert.Equal(mesh.vertexCount, mesh.uv.Length);
                Assert.All(mesh.uv, uv => Assert.Contains(centres, c => Vector2.Distance(c, uv) < 1e-6f));
            }
        }
    }

    private static void AssertCells(Texture2D texture, Color[] colours)
    {
        for (int cell = 0; cell < colours.Length; cell++)
        {
            var uv = CharacterSwatches.Uv(cell);
            // The cast truncates to a pixel index: a U of 0.5 on a texture 8 wide reads column 4.
            var shown = texture.GetPixel((int)(uv.X * texture.width), (int)(uv.Y * texture.height));
            var expected = colours[cell];
            // The tolerance of 0.01 is wider than one 8-bit colour step, about 0.004. Alpha is not
            // compared.
            Assert.True(MathF.Abs(shown.r - expected.r) < 0.01f && MathF.Abs(shown.g - expected.g) < 0.01f && MathF.Abs(shown.b - expected.b) < 0.01f,
                $"{texture.name} cell {cell}: {shown} instead of {expected}");
        }
    }
}
