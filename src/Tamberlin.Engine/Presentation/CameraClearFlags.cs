namespace Tamberlin.Engine;

/// <summary>What a camera draws behind the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky of the render settings (its background colour when there is none).</summary>
    Skybox,

    SolidColor,
}
