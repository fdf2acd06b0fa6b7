using Tamberlin.Game.Kit;

namespace Tamberlin.Game.DailyWord;

/// <summary>
/// The 3D letters on the path: a bright green rounded tile, upright about its centre, with the
/// letter standing out in white on both faces (mirrored on the back, so it reads the right way
/// round from either side while it spins). The letter's strokes are extruded pen strokes: a bar
/// per stroke segment and a round post at each end and sharp corner. One mesh per letter, built
/// when first asked for.
/// </summary>
internal static class LetterModels
{
    private const float TileSize = 1.3f;
    private const float TileDepth = 0.24f;
    private const float LetterHeight = 0.8f;

    private static readonly Color TileFace = new(0.3f, 0.86f, 0.32f);
    private static readonly Color TileEdge = new(0.1f, 0.5f, 0.18f);

    private const float Corner = 0.24f;
    private const float FaceInset = 0.07f;
    private const float FaceRise = 0.03f;
    private const float Relief = 0.07f;
    private const float SharpTurnDegrees = 20f;

    private static readonly Mesh?[] tokens = new Mesh?[26];

    public static Mesh Token(char letter) => tokens[LetterGlyphs.IndexOf(letter)] ??= BuildToken(letter);

    private static Mesh BuildToken(char letter)
    {
        var b = new LowPolyMesh();
        RoundedSlab(b, TileSize, Corner, TileDepth * 0.5f, TileEdge);
        RoundedSlab(b, TileSize - 2f * FaceInset, Corner - FaceInset, TileDepth * 0.5f + FaceRise, TileFace);
        float face = TileDepth * 0.5f + FaceRise;
        Letter(b, letter, front: -face, facing: -1f, mirror: 1f);
        Letter(b, letter, front: face, facing: 1f, mirror: -1f);
        return b.Build($"Letter {letter}");
    }

    // A square of side <paramref name="size"/> with rounded corners, from z −halfDepth to +halfDepth.
    private static void RoundedSlab(LowPolyMesh b, float size, float corner, float halfDepth, Color color)
    {
        float inner = size - 2f * corner, h = size * 0.5f - corner;
        b.Box(Vector3.Zero, new Vector3(inner, size, 2f * halfDepth), color);
        b.Box(Vector3.Zero, new Vector3(size, inner, 2f * halfDepth), color);
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sy = -1; sy <= 1; sy += 2)
                b.Column(new Vector3(sx * h, sy * h, -halfDepth), new Vector3(sx * h, sy * h, halfDepth), corner, corner, 10, color);
        }
    }

    // The letter's strokes raised by the relief from the face at z = front, towards z × facing;
    // x is multiplied by mirror.
    private static void Letter(LowPolyMesh b, char letter, float front, float facing, float mirror)
    {
        float width = LetterGlyphs.StrokeWidth * LetterHeight;
        float z0 = front - facing * 0.01f, z1 = front + facing * Relief;
        float zMid = (z0 + z1) * 0.5f, depth = MathF.Abs(z1 - z0);
        Vector3 At(Vector2 p) => new(p.X * LetterHeight * mirror, (0.5f - p.Y) * LetterHeight, zMid);

        foreach (var stroke in LetterGlyphs.Strokes(letter))
        {
            for (int i = 0; i < stroke.Length; i++)
            {
                bool sharp = i == 0 || i == stroke.Length - 1 || Turn(stroke, i) > SharpTurnDegrees;
                var p = At(stroke[i]);
                if (sharp) b.Column(p with { Z = z0 }, p with { Z = z1 }, width * 0.5f, width * 0.5f, 8, Color.white);
                if (i + 1 == stroke.Length) continue;
                var q = At(stroke[i + 1]);
                var along = q - p;
                float length = along.Length();
                if (length < 1e-5f) continue;
                // Smooth joints have no post: the bars run on a little into each other instead.
                float overlap = width * 0.1f;
                var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
                b.Box((p + q) * 0.5f, new Vector3(length + 2f * overlap, width, depth), rotation, Color.white);
            }
        }
    }

    private static float Turn(Vector2[] stroke, int i)
    {
        var a = stroke[i] - stroke[i - 1];
        var c = stroke[i + 1] - stroke[i];
        if (a.LengthSquared() < 1e-10f || c.LengthSquared() < 1e-10f) return 0f;
        float cos = Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(c));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
    }
}
