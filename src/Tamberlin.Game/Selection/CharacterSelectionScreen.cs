/*
 * Assembles the character-selection screen once, hidden, and wires its controls; the behaviour at
 * run time lives in the two components it adds to the panel. Character_Selection changes the
 * shared materials and stores the choice, and CharacterPreview places the figure and updates the
 * marks and heading. A portrait click goes to the first and then to the second, and so does the
 * confirming click. Character numbers double as indexes into the textures, names and marks, so
 * those lists have to share the order of CharacterLooks.All.
 */
using Tamberlin.Game.Kit;
using Tamberlin.Game.Runner;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Worlds.Beach;

namespace Tamberlin.Game.Selection;

/// <summary>
/// The character-selection screen: a heading with the previewed character's name, an open stage
/// where the character turns in the scene behind the screen, a portrait per character that
/// previews it, and a confirming control beside the back control. Previews dress the runner's
/// shared materials; confirming stores the choice.
/// </summary>
internal static class CharacterSelectionScreen
{
    public const string PanelName = "CharacterSelectionPanel";
    public const string ChoicesName = "Choices", ConfirmName = "Confirm", StageName = "Stage";
    public const string PreviewedName = "Previewed", ChosenName = "Chosen";
    public const string IntroClip = "CharacterIntro";

    /// <summary>
    /// The header and footer leave 1060 - 260 - 370 = 430 of the card's height for the stage. The
    /// step of 205 just clears the preview ring, which is 170 * 1.2 = 204 wide, so neighbouring
    /// rings don't overlap.
    /// </summary>
    private const float HeaderHeight = 260f, FooterHeight = 370f, PortraitSize = 170f, PortraitStep = 205f;
    /// <summary>
    /// The whole intro lasts 1.1 seconds, well within the 6 seconds after which Character_Selection
    /// switches the animation off.
    /// </summary>
    private const float IntroTime = 1.1f, IntroStagger = 0.14f, IntroRise = 160f;

    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), Centre = new(0.5f, 0.5f);
    private static readonly Color StageShade = new(0f, 0.1f, 0.25f, 0.12f);

    private static readonly Lazy<Sprite> ring = new(() => Sprite.FromShape(
        new VectorShape().Arc(Palette.Gold, Centre, new Vector2(0.5f), 0.085f, 0f, 360f, 48), 128, 128, "Previewed Ring"));
    private static readonly Lazy<Mesh> podium = new(BuildPodium);
    /// <summary>
    /// The clip finds its targets by these names, and their order gives the index that IntroPose
    /// uses.
    /// </summary>
    private static readonly Lazy<AnimationClipData> intro = new(() =>
        new AnimationClipData(IntroClip, IntroTime, WrapMode.Once, [.. CharacterLooks.All.Select(c => ChoiceName(c.Number))], IntroPose));

    /// <summary>
    /// Names both the choice objects and the clip's targets; the intro moves a portrait only while
    /// the two agree.
    /// </summary>
    public static string ChoiceName(int number) => $"Choice {number}";

    /// <summary>The screen under <paramref name="canvas"/>, previewing on <paramref name="characters"/>' shared materials; hidden until opened.</summary>
    public static SubScreen Build(Transform canvas, CharacterTemplates characters)
    {
        // The empty heading keeps SubScreen from attaching a localized phrase to the title, whose
        // text CharacterPreview sets to the previewed name.
        var screen = SubScreen.Build(PanelName, canvas, "", MenuIcons.Character);
        var panel = screen.Panel;
        var card = screen.Card;
        // The figure stands behind the card's open middle: shade the scene lightly and let the card frame it.
        panel.GetComponent<Image>()!.color = StageShade;
        card.gameObject.GetComponent<Image>()!.color = Color.clear;
        // SubScreen has already added the icon, title and back control, so these backgrounds are
        // moved to the front of the child list to be drawn behind them.
        CardPiece("Footer", card, Bottom, FooterHeight).transform.SetAsFirstSibling();
        CardPiece("Header", card, Top, HeaderHeight).transform.SetAsFirstSibling();
        var stage = (RectTransform)UiObject.CreateAnchored(StageName, card, Top, new Vector2(0f, -HeaderHeight),
            new Vector2(SubScreen.CardSize.X, SubScreen.CardSize.Y - HeaderHeight - FooterHeight)).transform;

        // The panel is already inactive here, so the OnEnable of this component and of
        // CharacterPreview waits for the first opening. By then the fields filled in below, such
        // as anim, are set.
        var selection = panel.AddComponent<Character_Selection>();
        selection.Colors = CharacterLooks.OutfitTextures();
        selection.newTextures = CharacterLooks.LooksTextures();
        // These are the same materials the figure is built with further down, so one texture
        // change dresses the runner and the preview alike.
        selection.CurrentPlayerActive = characters.Shared.Outfit;
        selection.currentMaterial = characters.Shared.Looks;
        // Going through CurrentPlayerSelected, it also sets Previewed, so the first opening rings
        // the stored character.
        new SceneObject("Stored Character").AddComponent<CharacterSelectionAtStart>().selection = selection;

        var figure = CharacterBuilder.Figure("Character Preview", characters.Shared);
        // As a child of the figure, the stand moves, turns, shows and hides with it.
        var stand = new SceneObject("Podium", figure.transform).AddComponent<MeshRenderer>();
        stand.mesh = podium.Value;
        stand.sharedMaterial = BeachMaterials.Props;

        var preview = panel.AddComponent<CharacterPreview>();
        preview.selection = selection;
        preview.figure = figure;
        preview.wardrobe = figure.GetComponent<RunnerWardrobe>()!;
        preview.stage = stage;
        preview.heading = screen.Heading;
        preview.names = [.. CharacterLooks.All.Select(c => c.Name)];

        var row = UiObject.CreateAnchored(ChoicesName, card, Bottom, new Vector2(0f, 175f), new Vector2(3f * PortraitStep, PortraitSize));
        var previewMarks = new List<SceneObject>();
        var chosenMarks = new List<SceneObject>();
        foreach (var look in CharacterLooks.All)
        {
            // Centres the portraits on the row: with three characters, numbers 0, 1 and 2 land at
            // -205, 0 and 205.
            var choice = UiKit.IconButton(ChoiceName(look.Number), row.transform, Centre,
                new Vector2((look.Number - (CharacterLooks.All.Count - 1) * 0.5f) * PortraitStep, 0f), PortraitSize, CharacterPortraits.Of(look.Number), Palette.UiBlue);
            ((RectTransform)choice.transform.Find("Icon")!).sizeDelta = new Vector2(PortraitSize * 0.92f);
            // Has to be added before Preview, which reads selection.Previewed; the other way
            // round, the marks and heading would show the character previewed before this click.
            choice.onClick.AddListener(selection.CurrentPlayerSelected, look.Number);
            choice.onClick.AddListener(preview.Preview);
            previewMarks.Add(UiKit.Picture(PreviewedName, choice.transform, Centre, Vector2.Zero, new Vector2(PortraitSize * 1.2f), ring.Value).gameObject);
            chosenMarks.Add(ChosenBadge(choice.transform));
        }
        preview.previewMarks = [.. previewMarks];
        preview.chosenMarks = [.. chosenMarks];
        // Sits on the row because the choices that the clip names are the row's children.
        var animation = row.AddComponent<Animation>();
        animation.clip = intro.Value;
        // Shared by both components: CharacterPreview enables it at each opening and
        // Character_Selection disables it when EndAnim runs.
        selection.anim = animation;

        var back = (RectTransform)screen.Back.transform;
        // Moves the back control left of the middle to make room. With both controls 300 wide and
        // their centres at -160 and 160, a gap of 20 remains between them.
        back.anchoredPosition = new Vector2(-160f, back.anchoredPosition.Y);
        back.sizeDelta = new Vector2(300f, back.sizeDelta.Y);
        var confirm = UiKit.Button(ConfirmName, card, Bottom, new Vector2(160f, back.anchoredPosition.Y), back.sizeDelta, Palette.UiBlue, "", 60, Palette.UiDeepBlue);
        UiKit.Picture("Icon", confirm.transform, Centre, Vector2.Zero, new Vector2(100f), MenuIcons.Tick);
        // Stores the choice before Confirmed moves the tick, since Confirmed reads the stored
        // number. Neither closes the screen; the back control does.
        confirm.onClick.AddListener(selection.ConfirmCurrentPlayer);
        confirm.onClick.AddListener(preview.Confirmed);
        return screen;
    }

    /// <summary>
    /// One of the two opaque strips that stand in for the card's own background, which Build has
    /// made clear. It takes no pointer hits.
    /// </summary>
    private static SceneObject CardPiece(string name, Transform card, Vector2 anchor, float height)
    {
        var piece = UiObject.CreateAnchored(name, card, anchor, Vector2.Zero, new Vector2(SubScreen.CardSize.X, height));
        var image = piece.AddComponent<Image>();
        image.sprite = UiKit.Rounded;
        image.color = Palette.UiCard;
        image.raycastTarget = false;
        return piece;
    }

    // A tick on a dark badge at the portrait's lower right.
    private static SceneObject ChosenBadge(Transform choice)
    {
        var badge = UiKit.Picture(ChosenName, choice, new Vector2(1f, 0f), new Vector2(6f, -6f), new Vector2(70f), UiKit.Disc);
        badge.color = Palette.UiDeepBlue;
        UiKit.Picture("Tick", badge.transform, Centre, Vector2.Zero, new Vector2(56f), MenuIcons.Tick);
        return badge.gameObject;
    }

    // The portraits rise and pop into place one after the other.
    private static void IntroPose(PoseWriter pose, float time)
    {
        for (int i = 0; i < CharacterLooks.All.Count; i++)
        {
            // Each portrait starts 0.14 seconds after the one before and takes 1.1 - 0.28 = 0.82
            // seconds, so the third ends exactly with the clip; the 2 fits three characters. The
            // clamp holds a portrait at its start until its turn and at rest afterwards. At 0.55
            // seconds portrait 1 has s = 0.41 / 0.82 = 0.5, and OutQuad gives 0.75, leaving it 40
            // below its place.
            float s = Math.Clamp((time - i * IntroStagger) / (IntroTime - 2f * IntroStagger), 0f, 1f);
            pose.MoveFromRest(i, new Vector3(0f, -IntroRise * (1f - Easing.Evaluate(Ease.OutQuad, s)), 0f));
            // OutBack runs a little past 1 before it settles, which makes the pop. The floor of
            // 0.01 keeps the scale above zero at the start.
            pose.ScaleFromRest(i, new Vector3(MathF.Max(0.01f, Easing.Evaluate(Ease.OutBack, s))));
        }
    }

    // A round sand-and-gold stand for the figure to turn on.
    private static Mesh BuildPodium()
    {
        var b = new LowPolyMesh();
        // Height 0 is where the feet stand, and the bottom at -0.16 matches
        // CharacterPreview.figureBottom, which Place uses to fit the figure and stand into the
        // stage; change the two together.
        b.Column(new Vector3(0f, -0.16f, 0f), new Vector3(0f, -0.04f, 0f), 0.62f, 0.6f, 16, Palette.SandDark);
        // Begins 0.01 below the top of the dark base, so no gap opens between the layers.
        b.Column(new Vector3(0f, -0.05f, 0f), new Vector3(0f, 0f, 0f), 0.6f, 0.57f, 16, Palette.SandLight);
        // At radius 0.63 the gold band sticks out past the base, which is at most 0.62, and so
        // stays visible around it.
        b.Column(new Vector3(0f, -0.1f, 0f), new Vector3(0f, -0.07f, 0f), 0.63f, 0.63f, 16, Palette.Gold);
        return b.Build("Podium");
    }
}
