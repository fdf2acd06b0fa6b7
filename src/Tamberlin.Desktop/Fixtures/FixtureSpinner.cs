using Tamberlin.Engine;

namespace Tamberlin.Desktop.Fixtures;

/// <summary>Turns its object about the world's vertical axis, as the game's coins spin.</summary>
internal sealed class FixtureSpinner : Behaviour
{
    public float degreesPerSecond = 120f;

    protected override void Update() => transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f, Space.World);
}
