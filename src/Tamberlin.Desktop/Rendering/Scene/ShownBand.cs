namespace Tamberlin.Desktop.Rendering.Scene;

/// <summary>
/// A renderer's distances ahead of the camera between which it is drawn: from <c>from</c>, up to but
/// not including <c>until</c>. A band from 0 also holds what reaches round and behind the eye.
/// </summary>
internal readonly record struct ShownBand(float from, float until)
{
    public bool Holds(float ahead) => (from <= 0f || ahead >= from) && ahead < until;
}
