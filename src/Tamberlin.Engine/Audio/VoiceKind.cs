namespace Tamberlin.Engine;

/// <summary>How a voice was started on its source.</summary>
public enum VoiceKind
{
    /// <summary>The source's assigned clip (Play): one at a time, restarted by every Play.</summary>
    Assigned,

    /// <summary>An extra overlapping voice (PlayOneShot) that leaves the assigned clip alone.</summary>
    OneShot,
}
