using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Selection;

/// <summary>
/// The mode-selection screen's component: choosing beach or snow re-textures the shared tree, path,
/// fence and ground materials, swaps the sky and switches the snowfall; choosing the temple only
/// stores the flag the path generator reads. Every choice is stored at once and takes effect for the
/// next run.
/// </summary>
public sealed class ModeSelection : Behaviour
{
    private const string ScreenOpenKey = "ModeSelection";

    public static ModeSelection instance = null!;

    /// <summary>The shared materials whose main texture the scenery swaps.</summary>
    public Material treeMaterial = null!;
    public Material pathMaterial = null!;
    public Material fenceMaterial = null!;

    /// <summary>
    /// The ground beside the path. Our road is a boardwalk laid over dunes, so the ground is a
    /// material of its own, and snow on the boardwalk alone would leave the runner on a sunny beach.
    /// </summary>
    public Material groundMaterial = null!;

    /// <summary>Beach textures.</summary>
    public Texture2D treeTexture = null!;
    public Texture2D pathTexture = null!;
    public Texture2D fenceTexture = null!;
    public Texture2D groundTexture = null!;

    /// <summary>Snow textures.</summary>
    public Texture2D snowTreeTexture = null!;
    public Texture2D snowPathTexture = null!;
    public Texture2D snowfenceTexture = null!;
    public Texture2D snowGroundTexture = null!;

    /// <summary>Beach and snow skies.</summary>
    public Material SimpleSkyBox = null!;
    public Material SnowSkyBox = null!;

    /// <summary>The snowfall, active only in the snow scenery.</summary>
    public SceneObject SnowEffect = null!;

    protected override void OnEnable() => PlayerPrefs.SetInt(ScreenOpenKey, 1);

    protected override void Start() => instance = this;

    /// <summary>The beach (0) or snow (any other value) control.</summary>
    public void ChangeMode(int value)
    {
        DataManager.data.SelectedMode = value;
        DataManager.data.TempleMode = 0;
        ShowMode(value);
    }

    /// <summary>The temple control: the path generator reads the flag; the look stays as it is.</summary>
    public void TempleMode(int value)
    {
        DataManager.data.TempleMode = value;
        DataManager.data.SelectedMode = 0;
    }

    /// <summary>
    /// Puts up the look of the stored mode. The materials and the sky are assets that outlive a
    /// session's choice, so without this a new session would run the snow runner on beach textures.
    /// </summary>
    public void ApplyStoredMode() => ShowMode(DataManager.data.SelectedMode);

    public void Beach()
    {
        treeMaterial.mainTexture = treeTexture;
        pathMaterial.mainTexture = pathTexture;
        fenceMaterial.mainTexture = fenceTexture;
        groundMaterial.mainTexture = groundTexture;
        SetSky(SimpleSkyBox);
    }

    public void Snow()
    {
        treeMaterial.mainTexture = snowTreeTexture;
        pathMaterial.mainTexture = snowPathTexture;
        fenceMaterial.mainTexture = snowfenceTexture;
        groundMaterial.mainTexture = snowGroundTexture;
        SetSky(SnowSkyBox);
    }

    private void ShowMode(int value)
    {
        if (value != 0) Snow();
        else Beach();
        SnowEffect.SetActive(value != 0);
    }

    // The fog is the horizon showing through, so it takes the new sky's horizon colour with it.
    private static void SetSky(Material sky)
    {
        var settings = RenderSettings.Current;
        settings.skybox = sky;
        settings.fogColor = sky.horizonColor;
    }
}
