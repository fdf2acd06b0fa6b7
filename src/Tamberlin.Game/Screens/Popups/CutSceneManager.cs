using System.Collections;

namespace Tamberlin.Game.Screens.Popups;

/// <summary>Holder for a cut scene; nothing starts one yet.</summary>
public sealed class CutSceneManager : Behaviour
{
    public const float CutSceneLength = 3f;

    public static CutSceneManager instance = null!;

    protected override void Awake() => instance = this;

    public IEnumerator PlayCutScene()
    {
        yield return new WaitForSeconds(CutSceneLength);
    }
}
