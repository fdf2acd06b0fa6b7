using Tamberlin.Game.Kit;
using Tamberlin.Game.Worlds.Beach;

namespace Tamberlin.Game.Worlds;

/// <summary>
/// Flat lines along a chunk, swaying sideways with whole periods over its length so they meet at its
/// ends: the beach's foam and crests, the temple lake's glowing crust.
/// </summary>
internal static class WavyLines
{
    /// <summary>One side's lines (<paramref name="sign"/> −1 left, +1 right), each at x with its width and its share between the two colours.</summary>
    public static Mesh Build(int sign, (float x, float width, float strength)[] lines, float y, Color from, Color to, float amplitude, int periods, string name)
    {
        var b = new LowPolyMesh { uvTile = 6f };
        foreach (var (x, width, strength) in lines)
        {
            var c = Color.Lerp(from, to, strength);
            for (int row = 0; row < BeachLayout.Rows; row++)
            {
                float z0 = BeachLayout.RowZ(row), z1 = BeachLayout.RowZ(row + 1);
                float x0 = x + Ripple(z0, x, amplitude, periods), x1 = x + Ripple(z1, x, amplitude, periods);
                b.Quad(new Vector3(sign * x0, y, z0), new Vector3(sign * x1, y, z1),
                    new Vector3(sign * (x1 + width), y, z1), new Vector3(sign * (x0 + width), y, z0), c, Vector3.UnitY);
            }
        }
        return b.Build(name);
    }

    private static float Ripple(float z, float x, float amplitude, int periods) =>
        amplitude * MathF.Sin(MathF.Tau * periods * (z - BeachLayout.Start) / BeachLayout.Length + x);
}
