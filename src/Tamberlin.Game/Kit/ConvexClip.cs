namespace Tamberlin.Game.Kit;

/// <summary>Cuts a polygon to the inside of a convex one (Sutherland–Hodgman), so flat bands can fill a rounded tile.</summary>
internal static class ConvexClip
{
    /// <summary>The part of <paramref name="subject"/> inside <paramref name="convex"/>, which runs clockwise on the screen (y down).</summary>
    public static Vector2[] Clip(Vector2[] subject, Vector2[] convex)
    {
        var output = new List<Vector2>(subject);
        var input = new List<Vector2>();
        for (int e = 0; e < convex.Length && output.Count > 0; e++)
        {
            Vector2 a = convex[e], b = convex[(e + 1) % convex.Length];
            (input, output) = (output, input);
            output.Clear();
            for (int i = 0; i < input.Count; i++)
            {
                Vector2 p = input[i], q = input[(i + 1) % input.Count];
                float sp = Side(a, b, p), sq = Side(a, b, q);
                if (sp >= 0f) output.Add(p);
                if ((sp >= 0f) != (sq >= 0f)) output.Add(Vector2.Lerp(p, q, sp / (sp - sq)));
            }
        }
        return [.. output];
    }

    // Positive on the inner side of a clockwise (y down) edge.
    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
