namespace Tamberlin.Game.Audio;

/// <summary>
/// Sits on the sound manager while the music loops are still rendering, and hands them over when
/// they are done; the music switch made meanwhile then takes effect.
/// </summary>
internal sealed class MusicArrival : Behaviour
{
    [NonSerialized] public Task<MusicSet>? pending;

    protected override void Update()
    {
        if (pending is not { IsCompleted: true } loops) return;
        pending = null;
        EngineObject.Destroy(this);
        if (!loops.IsCompletedSuccessfully)
        {
            Log.Error($"The music could not be synthesized; the game plays without it: {loops.Exception?.GetBaseException().Message}");
            return;
        }
        var manager = GetComponent<_SoundManager>()!;
        GameSounds.AssignMusic(manager, loops.Result);
        manager.MusicArrived();
    }
}
