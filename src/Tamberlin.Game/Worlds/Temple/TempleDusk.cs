namespace Tamberlin.Game.Worlds.Temple;

/// <summary>On every temple chunk: while any of them is out, the scene shows the temple's dusk.</summary>
public sealed class TempleDusk : Behaviour
{
    /// <summary>Shared by all temple chunks, so it knows when the first comes and the last goes.</summary>
    public TempleSky dusk = null!;

    protected override void OnEnable() => dusk.Raise();

    protected override void OnDisable() => dusk.Lower();
}
