namespace Tamberlin.Engine;

/// <summary>Draws a mesh with one material at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    [NonSerialized] private Material? instanceMaterial;

    public Mesh? mesh;

    public Material? sharedMaterial;

    /// <summary>
    /// Distances ahead of the camera between which it is drawn; for a long stretch of scenery, each
    /// part of the stretch by its own distance. A detailed version drawn until some distance and a
    /// simpler one from there on share a stretch without overlapping.
    /// </summary>
    public float shownFrom;

    /// <inheritdoc cref="shownFrom"/>
    public float shownUntil = float.PositiveInfinity;

    /// <summary>This renderer's own copy of its material, made on first use so edits touch no other renderer.</summary>
    public Material material
    {
        get
        {
            if (instanceMaterial is null || !ReferenceEquals(instanceMaterial, sharedMaterial))
            {
                instanceMaterial = sharedMaterial is null ? new Material(name) : new Material(sharedMaterial);
                sharedMaterial = instanceMaterial;
            }
            return instanceMaterial;
        }
        set => sharedMaterial = value;
    }

    protected internal override void OnEnable() => GameEngine.Current.Presentation.Renderers.Add(this);

    protected internal override void OnDisable() => GameEngine.Current.Presentation.Renderers.Remove(this);

    internal override void ReserveRoom()
    {
        var presentation = GameEngine.Current.Presentation;
        presentation.Renderers.Reserve();
        presentation.AddMade(this);
    }

    internal override void ReleaseRoom() => GameEngine.Current.Presentation.Renderers.Release();
}
