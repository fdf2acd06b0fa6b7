using System.Globalization;

namespace Tamberlin.Game.DailyWord;

/// <summary>
/// The capital letters A to Z as a bold, rounded stroke alphabet: each letter is a few pen strokes
/// (polylines, arcs sampled into polylines) of one width, with round ends and joints. The flat
/// letter pictures and the 3D letter pickups are both drawn from these strokes, so the path and
/// the menu show the same letters.
/// </summary>
internal static class LetterGlyphs
{
    /// <summary>Pen width, in letter heights.</summary>
    public const float StrokeWidth = 0.2f;

    private const float DesignHeight = 10f;
    private const float ArcStepDegrees = 15f;

    // Strokes on a 10-unit-tall design grid, y down from the top: "L x,y x,y ..." a polyline,
    // "A cx,cy rx,ry from,to" an elliptical arc in degrees (0 right, 90 down), strokes split by "|".
    private static readonly string[] Designs =
    [
        /* A */ "L 0,10 3.6,0 7.2,10 | L 1.3,6.4 5.9,6.4",
        /* B */ "L 0,0 0,10 | L 0,0 3.4,0 | A 3.4,2.35 2.35,2.35 -90,90 | L 0,4.7 3.8,4.7 | A 3.8,7.35 2.65,2.65 -90,90 | L 0,10 3.8,10",
        /* C */ "A 4.2,5 4.2,5 45,315",
        /* D */ "L 0,0 0,10 | L 0,0 2.2,0 | A 2.2,5 4.2,5 -90,90 | L 2.2,10 0,10",
        /* E */ "L 6,0 0,0 0,10 6,10 | L 0,5 4.8,5",
        /* F */ "L 6,0 0,0 0,10 | L 0,5 4.8,5",
        /* G */ "A 4.3,5 4.3,5 0,315 | L 8.6,5 4.9,5",
        /* H */ "L 0,0 0,10 | L 6.6,0 6.6,10 | L 0,5 6.6,5",
        /* I */ "L 0,0 0,10 | L -1.8,0 1.8,0 | L -1.8,10 1.8,10",
        /* J */ "L 2.4,0 5,0 5,6.6 | A 2.5,6.6 2.5,3.4 0,165",
        /* K */ "L 0,0 0,10 | L 6.2,0 0,6.2 | L 2.3,3.9 6.4,10",
        /* L */ "L 0,0 0,10 5.6,10",
        /* M */ "L 0,10 0,0 4,6.4 8,0 8,10",
        /* N */ "L 0,10 0,0 6.8,10 6.8,0",
        /* O */ "A 4.6,5 4.6,5 0,360",
        /* P */ "L 0,10 0,0 3.5,0 | A 3.5,2.8 2.8,2.8 -90,90 | L 3.5,5.6 0,5.6",
        /* Q */ "A 4.6,5 4.6,5 0,360 | L 5.6,7 8.8,10.2",
        /* R */ "L 0,10 0,0 3.5,0 | A 3.5,2.8 2.8,2.8 -90,90 | L 3.5,5.6 0,5.6 | L 3.3,5.6 6.4,10",
        /* S */ "A 3.4,2.5 3.1,2.5 -25,-270 | A 3.4,7.5 3.4,2.5 -90,155",
        /* T */ "L 0,0 7,0 | L 3.5,0 3.5,10",
        /* U */ "L 0,0 0,6.5 | A 3.3,6.5 3.3,3.5 180,0 | L 6.6,6.5 6.6,0",
        /* V */ "L 0,0 3.6,10 7.2,0",
        /* W */ "L 0,0 2.4,10 4.8,2.6 7.2,10 9.6,0",
        /* X */ "L 0,0 6.8,10 | L 6.8,0 0,10",
        /* Y */ "L 0,0 3.5,5.2 7,0 | L 3.5,5.2 3.5,10",
        /* Z */ "L 0,0 6.6,0 0,10 6.6,10",
    ];

    private static readonly Vector2[][]?[] parsed = new Vector2[][]?[Designs.Length];

    public static bool IsLetter(char letter) => letter is >= 'A' and <= 'Z';

    /// <summary>Index 0 to 25 of a capital letter.</summary>
    public static int IndexOf(char letter) =>
        IsLetter(letter) ? letter - 'A' : throw new ArgumentOutOfRangeException(nameof(letter), $"'{letter}' is not a capital letter A to Z");

    /// <summary>
    /// The letter's strokes as polylines, in letter heights: y from 0 (top) to 1 (baseline),
    /// x centred on 0. Shared; do not change them.
    /// </summary>
    public static Vector2[][] Strokes(char letter)
    {
        int index = IndexOf(letter);
        return parsed[index] ??= Parse(Designs[index]);
    }

    private static Vector2[][] Parse(string design)
    {
        var strokes = design.Split('|', StringSplitOptions.TrimEntries).Select(ParseStroke).ToArray();
        float left = strokes.SelectMany(s => s).Min(p => p.X), right = strokes.SelectMany(s => s).Max(p => p.X);
        var shift = new Vector2((left + right) * 0.5f, 0f);
        return [.. strokes.Select(s => s.Select(p => (p - shift) / DesignHeight).ToArray())];
    }

    private static Vector2[] ParseStroke(string stroke)
    {
        var parts = stroke.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = parts.Skip(1).Select(Pair).ToArray();
        return parts[0] switch
        {
            "L" => numbers,
            "A" => Arc(numbers[0], numbers[1], numbers[2].X, numbers[2].Y),
            _ => throw new FormatException($"Unknown stroke \"{parts[0]}\" in a letter design"),
        };
    }

    private static Vector2 Pair(string text)
    {
        var xy = text.Split(',');
        return new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
    }

    private static Vector2[] Arc(Vector2 centre, Vector2 radii, float fromDegrees, float toDegrees)
    {
        int steps = Math.Max(3, (int)MathF.Ceiling(MathF.Abs(toDegrees - fromDegrees) / ArcStepDegrees));
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radii;
        }
        return points;
    }
}
