namespace Tamberlin.Engine;

/// <summary>A procedural clip: writes the pose at <paramref name="time"/> seconds into <paramref name="pose"/>.</summary>
public delegate void PoseFunction(PoseWriter pose, float time);
