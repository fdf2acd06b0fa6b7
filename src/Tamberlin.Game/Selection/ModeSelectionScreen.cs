using Tamberlin.Game.Audio;
using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Worlds.Beach;
using Tamberlin.Game.Worlds.Snow;

namespace Tamberlin.Game.Selection;

/// <summary>
/// The mode-selection screen: a card with its heading, one large picture per scenery (beach, snow,
/// temple) whose tap calls <see cref="ModeSelection"/>, and a back control. The scenery the next run
/// takes shows in a gold frame with a tick, marked again whenever the screen opens and after every choice.
/// </summary>
public sealed class ModeSelectionScreen : Behaviour
{
    public const string PanelName = "ModeSelectionPanel";
    public const string BeachName = "Beach Card", SnowName = "Snow Card", TempleName = "Temple Card";

    /// <summary>What the temple control passes: the flag of the temple's own chunk set.</summary>
    public const int TempleFlag = 1;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 CardSize = new(600f, 190f);
    private const float FirstCardY = -262f, CardStep = 204f, Inset = 14f;

    /// <summary>Beach, snow and temple, in that order.</summary>
    public SceneryCard[] Cards = [];

    /// <summary>
    /// Builds the screen under <paramref name="canvas"/>, hidden, with its <see cref="ModeSelection"/>
    /// set to the beach's shared materials, both sceneries' textures and skies and
    /// <paramref name="snowfall"/>; and an always active object that puts the stored scenery up when
    /// the scene starts.
    /// </summary>
    public static ModeSelectionScreen Build(Transform canvas, SceneObject snowfall)
    {
        var screen = SubScreen.Build(PanelName, canvas, "Scenery", MenuIcons.Scenery);
        var panel = screen.Panel;
        var mode = panel.AddComponent<ModeSelection>();
        mode.treeMaterial = BeachMaterials.Leaves;
        mode.pathMaterial = BeachMaterials.Wood;
        mode.fenceMaterial = BeachMaterials.Fence;
        mode.groundMaterial = BeachMaterials.Sand;
        mode.treeTexture = BeachTextures.Leaves;
        mode.pathTexture = BeachTextures.Wood;
        mode.fenceTexture = BeachTextures.FenceWood;
        mode.groundTexture = BeachTextures.Sand;
        mode.snowTreeTexture = SnowTextures.Leaves;
        mode.snowPathTexture = SnowTextures.Planks;
        mode.snowfenceTexture = SnowTextures.Fence;
        mode.snowGroundTexture = SnowTextures.Ground;
        mode.SimpleSkyBox = BeachAtmosphere.Sky;
        mode.SnowSkyBox = SnowSky.Material;
        mode.SnowEffect = snowfall;

        var marks = panel.AddComponent<ModeSelectionScreen>();
        marks.Cards =
        [
            Card(screen.Card, BeachName, "Beach", ModeSelectionPictures.Beach, 0),
            Card(screen.Card, SnowName, "Snow", ModeSelectionPictures.Snow, 1),
            Card(screen.Card, TempleName, "Temple", ModeSelectionPictures.Temple, 2),
        ];
        marks.Cards[0].button.onClick.AddListener(mode.ChangeMode, 0);
        marks.Cards[1].button.onClick.AddListener(mode.ChangeMode, 1);
        marks.Cards[2].button.onClick.AddListener(mode.TempleMode, TempleFlag);
        foreach (var card in marks.Cards) card.button.onClick.AddListener(marks.OnCardClick);

        new SceneObject("Stored Scenery").AddComponent<ModeSelectionAtStart>().modeSelection = mode;
        return marks;
    }

    public SceneObject Panel => gameObject;

    /// <summary>The scenery the next run takes: 0 beach, 1 snow, 2 temple.</summary>
    public static int Chosen() => DataManager.data.TempleMode != 0 ? 2 : DataManager.data.SelectedMode != 0 ? 1 : 0;

    protected override void OnEnable() => MarkCurrent();

    public void OnCardClick()
    {
        if (EngineObject.Exists(_SoundManager.Instance)) _SoundManager.Instance.Play_ButtonClick_Sound();
        MarkCurrent();
    }

    public void MarkCurrent()
    {
        int chosen = Chosen();
        for (int i = 0; i < Cards.Length; i++)
        {
            Cards[i].frame.color = i == chosen ? Palette.Gold : Palette.UiCardLine;
            Cards[i].tick.SetActive(i == chosen);
        }
    }

    private static SceneryCard Card(Transform card, string name, string caption, Sprite picture, int slot)
    {
        var frame = UiObject.CreateAnchored(name, card, Top, new Vector2(0f, FirstCardY - CardStep * slot), CardSize).AddComponent<Image>();
        frame.sprite = UiKit.Rounded;
        frame.color = Palette.UiCardLine;
        var button = frame.gameObject.AddComponent<Button>();
        button.targetGraphic = frame;

        var image = UiObject.CreateAnchored("Picture", frame.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize - new Vector2(2f * Inset, 2f * Inset)).AddComponent<Image>();
        image.sprite = picture;
        image.raycastTarget = false;

        var pill = UiObject.CreateAnchored("Caption", frame.transform, Vector2.Zero, new Vector2(Inset + 10f, Inset + 10f), new Vector2(200f, 62f)).AddComponent<Image>();
        pill.sprite = UiKit.Rounded;
        pill.color = new Color(Palette.UiDeepBlue.r, Palette.UiDeepBlue.g, Palette.UiDeepBlue.b, 0.8f);
        pill.raycastTarget = false;
        var label = UiKit.Label(UiObject.CreateAnchored("Label", pill.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 62f)), caption, 44, Color.white, Palette.UiDeepBlue).Localized(caption);
        label.wrap = false;
        label.bestFit = true;
        label.minFontSize = 28;

        var tick = UiKit.Picture("Tick", frame.transform, Vector2.One, new Vector2(-Inset - 6f, -Inset - 6f), new Vector2(72f, 72f), MenuIcons.Tick);
        return new SceneryCard { button = button, frame = frame, tick = tick.gameObject };
    }

    /// <summary>One scenery's picture card: the control, its frame, and the tick shown while it is chosen.</summary>
    [Serializable]
    public sealed class SceneryCard
    {
        public Button button = null!;
        public Image frame = null!;
        public SceneObject tick = null!;
    }
}
