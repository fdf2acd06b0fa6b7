namespace Tamberlin.Engine;

/// <summary>A light of the scene; a disabled light or one on an inactive object gives no light.</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Point;

    public Color color = Color.white;

    public float intensity = 1f;

    /// <summary>Point lights only: the distance at which the light has faded out.</summary>
    public float range = 10f;

    protected internal override void OnEnable() => GameEngine.Current.Presentation.Lights.Add(this);

    protected internal override void OnDisable() => GameEngine.Current.Presentation.Lights.Remove(this);
}
