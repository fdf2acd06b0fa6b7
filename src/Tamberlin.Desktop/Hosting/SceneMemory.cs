using Tamberlin.Engine;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// Building a scene leaves tens of megabytes of garbage and a heap grown to hold it; steady play then
/// allocates nothing, so no collection would come to give that memory back. Once a new scene has shown
/// its first frame, one compacting collection does, and returns the freed pages to the system.
/// </summary>
internal sealed class SceneMemory
{
    private Scene? settled;

    /// <summary>Called after each frame is shown; collects only in the frame a scene first appears.</summary>
    public void AfterFrame(GameEngine engine)
    {
        var active = engine.Scenes.active;
        if (ReferenceEquals(active, settled)) return;
        settled = active;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
