namespace Tamberlin.Game.Runner;

/// <summary>
/// Shows what the character whose outfit texture the shared material shows wears, and hides the
/// others': on a runner the head details (cap, ponytail, hat), on the selection screen's figure the
/// whole body. So a preview changes the silhouette as well as the colours. A texture of no listed
/// character means the first.
/// </summary>
public sealed class RunnerWardrobe : Behaviour
{
    /// <summary>The shared outfit material whose texture tells who the runner is.</summary>
    public Material outfit = null!;

    /// <summary>The outfit texture of each character number.</summary>
    public Texture2D[] outfitTextures = [];

    /// <summary>What each character number wears.</summary>
    public SceneObject[] looks = [];

    protected override void OnEnable() => Dress();

    public void Dress()
    {
        int shown = Math.Max(0, Array.IndexOf(outfitTextures, outfit.mainTexture));
        for (int i = 0; i < looks.Length; i++) looks[i].SetActive(i == shown);
    }
}
