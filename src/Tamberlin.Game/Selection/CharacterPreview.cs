using Tamberlin.Game.Audio;
using Tamberlin.Game.Runner;
using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Selection;

/// <summary>
/// The live side of the character-selection screen: while the screen is open, the 3D figure stands
/// in the scene behind the screen's open stage, dressed as the previewed character; the previewed
/// and the chosen characters are marked and the previewed one is named in the heading. Each
/// opening plays the screen's intro again.
/// </summary>
public sealed class CharacterPreview : Behaviour
{
    public Character_Selection selection = null!;

    /// <summary>The figure in the scene, wearing the previewed character's materials.</summary>
    public SceneObject figure = null!;

    public RunnerWardrobe wardrobe = null!;

    /// <summary>The open part of the screen the figure is placed behind.</summary>
    public RectTransform stage = null!;

    /// <summary>How far the figure reaches above and below its feet (its stand), and how much of the stage's height it fills.</summary>
    public float figureTop = 1.8f;
    public float figureBottom = -0.16f;
    public float stageFill = 0.88f;

    public Text heading = null!;
    public string[] names = [];

    /// <summary>By character number: the ring round the previewed one, the tick on the chosen one.</summary>
    public SceneObject[] previewMarks = [];
    public SceneObject[] chosenMarks = [];

    protected override void OnEnable()
    {
        selection.anim.enabled = true;
        Place();
        figure.SetActive(true);
        Show();
    }

    // A closed screen's intro is over; its end must not cut short the next opening's.
    protected override void OnDisable()
    {
        if (EngineObject.Exists(figure)) figure.SetActive(false);
        selection.CancelInvoke(nameof(Character_Selection.EndAnim));
    }

    /// <summary>After a preview control: marks and names the previewed character and re-dresses the figure.</summary>
    public void Preview()
    {
        _SoundManager.Instance.Play_ButtonClick_Sound();
        wardrobe.Dress();
        Show();
    }

    /// <summary>After the confirming control: moves the chosen mark.</summary>
    public void Confirmed()
    {
        _SoundManager.Instance.Play_ButtonClick_Sound();
        Show();
    }

    private void Show()
    {
        int chosen = DataManager.data.newPlayerSelected;
        int previewed = selection.Previewed;
        for (int i = 0; i < previewMarks.Length; i++) previewMarks[i].SetActive(i == previewed);
        for (int i = 0; i < chosenMarks.Length; i++) chosenMarks[i].SetActive(i == chosen);
        heading.text = previewed < names.Length ? names[previewed] : "";
    }

    // On the main camera's ray through the stage's centre, as far off as makes the figure fill the
    // stage, turned to face the camera. Done at each opening: the camera may have moved since.
    private void Place()
    {
        var camera = Camera.main;
        var canvas = stage.gameObject.GetComponentInParent<Canvas>();
        var engine = GameEngine.Current;
        if (camera is null || canvas is null || engine.ScreenHeight <= 0) return;
        var rect = stage.GetCanvasRect();
        var centre = canvas.CanvasToScreen(rect.center);
        float tan = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        float viewHeight = rect.height * canvas.scaleFactor / engine.ScreenHeight;
        float depth = (figureTop - figureBottom) / (stageFill * viewHeight * 2f * tan);
        var ray = new Vector3((2f * centre.X / engine.ScreenWidth - 1f) * tan * camera.aspect, (2f * centre.Y / engine.ScreenHeight - 1f) * tan, 1f);
        var middle = camera.transform.position + camera.transform.TransformDirection(ray) * depth;
        figure.transform.position = middle - new Vector3(0f, (figureTop + figureBottom) * 0.5f, 0f);
        figure.transform.eulerAngles = new Vector3(0f, camera.transform.eulerAngles.Y + 180f, 0f);
    }
}
