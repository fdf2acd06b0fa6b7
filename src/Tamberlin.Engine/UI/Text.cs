namespace Tamberlin.Engine;

/// <summary>A label: text placed in its rect by <see cref="alignment"/>, font size in canvas units.</summary>
public class Text : Graphic
{
    public string text = "";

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
