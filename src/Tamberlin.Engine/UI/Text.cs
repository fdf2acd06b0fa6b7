namespace Tamberlin.Engine;

/// <summary>A label: text placed in its rect by <see cref="alignment"/>, font size in canvas units.</summary>
public class Text : Graphic
{
    // A label set with SetNumber keeps the number and writes its characters into its own buffer, so
    // a counter that changes every frame builds no string; the string is made only when asked for, and
    // once per number, however often the same number is set again.
    private string content = "";
    private bool showsNumber;
    private bool contentStale;
    private int number;
    private string numberSuffix = "";
    [NonSerialized] private readonly char[] numberChars = new char[32];
    [NonSerialized] private int numberLength = -1;

    public string text
    {
        get
        {
            if (contentStale)
            {
                content = new string(characters);
                contentStale = false;
            }
            return content;
        }
        set
        {
            content = value;
            showsNumber = false;
            contentStale = false;
        }
    }

    /// <summary>What the label shows, without building a string for a number.</summary>
    public ReadOnlySpan<char> characters
    {
        get
        {
            if (!showsNumber) return content;
            if (numberLength < 0) numberLength = FormatNumber();
            return numberChars.AsSpan(0, numberLength);
        }
    }

    /// <summary>Shows <paramref name="value"/> in invariant digits followed by <paramref name="suffix"/>, as <c>value + suffix</c> reads.</summary>
    public void SetNumber(int value, string suffix = "")
    {
        ArgumentNullException.ThrowIfNull(suffix);
        if (suffix.Length > numberChars.Length - 11) throw new ArgumentException($"a number's suffix is at most {numberChars.Length - 11} characters", nameof(suffix));
        if (showsNumber && value == number && ReferenceEquals(suffix, numberSuffix)) return;
        showsNumber = true;
        contentStale = true;
        number = value;
        numberSuffix = suffix;
        numberLength = -1;
    }

    private int FormatNumber()
    {
        number.TryFormat(numberChars, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        numberSuffix.CopyTo(numberChars.AsSpan(written));
        return written + numberSuffix.Length;
    }

    /// <summary>Line height in canvas units (before the object's scale).</summary>
    public int fontSize = 32;

    public TextAnchor alignment = TextAnchor.MiddleCenter;

    /// <summary>Break lines at the rect's width (at spaces); off: lines break only at '\n' and may overflow sideways.</summary>
    public bool wrap = true;

    /// <summary>Shrink the font, down to <see cref="minFontSize"/>, until the text fits the rect.</summary>
    public bool bestFit;

    public int minFontSize = 10;

    public bool bold;

    /// <summary>A contour around the letters, so labels stay readable over the moving world.</summary>
    public bool outline;

    public Color outlineColor = Color.black;
}
