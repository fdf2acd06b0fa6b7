/*
 * Builds a test scene entirely in code and offers it to the engine's scene registry under a fixed
 * name. The desktop host calls Register before it picks its first scene, so loading that name is
 * what runs Build. Build sets the shared render settings, camera, bend and sun itself, then hands
 * the ground, solids, coins, lamp and UI to one helper each. The helpers return nothing and share
 * no fields: each creates its scene objects, attaches components and leaves them to the engine.
 * Movement afterwards comes from the small behaviours attached here, which look up or are given
 * their neighbours on the same object.
 */
using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Fixtures;

/// <summary>
/// A small scene that exercises every part of the renderer; <c>--scene RendererFixture</c> starts it,
/// and the end-to-end test reads its screenshot. Looking along +z:
/// a long ground strip that the world bend curves to the left, a red box on the right (+x), a blue
/// ball on the left, spinning gold coins (drawn instanced), a flickering lamp with embers, fog
/// into a sky gradient, a title and a button that changes (and sounds) when clicked.
/// </summary>
internal static class RendererFixture
{
    public const string SceneName = "RendererFixture";

    public static readonly Engine.Color SkyTop = new(0.22f, 0.5f, 0.93f);
    public static readonly Engine.Color SkyHorizon = new(0.78f, 0.9f, 1f);
    public static readonly Engine.Color Sand = new(0.97f, 0.84f, 0.56f);
    public static readonly Engine.Color Grass = new(0.45f, 0.74f, 0.3f);
    public static readonly Engine.Color BoxRed = new(0.92f, 0.16f, 0.12f);
    public static readonly Engine.Color BallBlue = new(0.16f, 0.36f, 0.96f);
    public static readonly Engine.Color Gold = new(1f, 0.8f, 0.18f);

    public const float Bend = 6f;

    /// <summary>
    /// Hands over Build without running it, so registering costs nothing when another scene is the
    /// one loaded.
    /// </summary>
    public static void Register(GameEngine engine) => engine.Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        var settings = RenderSettings.Current;
        settings.skybox = new Engine.Material("FixtureSky", MaterialKind.Sky) { color = SkyTop, horizonColor = SkyHorizon };
        settings.ambientLight = new Engine.Color(0.42f, 0.46f, 0.55f);
        settings.fog = true;
        settings.fogMode = FogMode.Linear;
        // The same colour as the sky's horizon, so distant ground fades into the sky and not into
        // a visible band. Change the two together.
        settings.fogColor = SkyHorizon;
        // The camera stands at z = -6, so the box and ball, about 9 units ahead, stay clear of the
        // fog. The last coin, at z = 46.5, is about 52 units away and so roughly 22% fogged.
        settings.fogStartDistance = 30f;
        settings.fogEndDistance = 130f;

        var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 2.6f, -6f);
        cameraObject.transform.eulerAngles = new Vector3(12f, 0f, 0f);
        // The ground ends at z = 320, about 326 units from the camera, so 400 keeps its far end
        // inside the clip distance. Fog is already complete at 130.
        cameraObject.AddComponent<Camera>().farClipPlane = 400f;

        new SceneObject("World Bend").AddComponent<WorldBend>().sidewaysBend = Bend;

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Engine.Color(1f, 0.96f, 0.88f);
        sun.intensity = 0.9f;
        sun.transform.eulerAngles = new Vector3(50f, 30f, 0f);

        BuildGround();
        // The centre's height is half the box's 1.3, so it rests on the ground at y = 0; turning
        // it only about y keeps it flat there.
        Solid("Red Box", FixtureMeshes.Box(new Vector3(1.3f), Engine.Color.white), BoxRed, new Vector3(1.7f, 0.65f, 3f), new Vector3(0f, 25f, 0f));
        Solid("Blue Ball", FixtureMeshes.Sphere(0.75f, 7, 12, Engine.Color.white), BallBlue, new Vector3(-1.7f, 0.75f, 3f), Vector3.Zero);
        BuildCoins();
        BuildLamp();
        BuildUi();
    }

    /// <summary>
    /// Makes the grain texture first, then the strip that carries it. Sand and grass are vertex
    /// colours in the mesh, so the texture holds only grey brightness.
    /// </summary>
    private static void BuildGround()
    {
        var texture = new Engine.Texture2D(64, 64, "FixtureGrain");
        // A fixed seed gives the same grain on every run, which keeps screenshots comparable.
        var grain = new System.Random(7);
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                // Brightness stays between 0.86 and 1, so the grain only darkens slightly.
                float v = 0.86f + 0.14f * (float)grain.NextDouble();
                texture.SetPixel(x, y, new Engine.Color(v, v, v));
            }
        }
        texture.Apply();
        var ground = new SceneObject("Ground").AddComponent<MeshRenderer>();
        // Rows of 2 over a length of 330 make 165 rows, running from z = -10, behind the camera,
        // to z = 320.
        ground.mesh = FixtureMeshes.Strip(7f, 330f, 2f, -10f, Sand, Grass);
        ground.sharedMaterial = new Engine.Material("FixtureGround") { mainTexture = texture, mainTextureScale = new Vector2(2f, 1f) };
    }

    /// <summary>
    /// Gives each solid a material of its own that carries the colour; callers pass meshes with
    /// white vertices.
    /// </summary>
    private static void Solid(string name, Mesh mesh, Engine.Color color, Vector3 position, Vector3 euler)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = new Engine.Material(name) { color = color };
        renderer.transform.position = position;
        renderer.transform.eulerAngles = euler;
    }

    private static void BuildCoins()
    {
        // One mesh and one material serve all the coins, so a change to either shows on every
        // coin.
        var mesh = FixtureMeshes.Disc(0.42f, 0.09f, 14, Engine.Color.white, new Engine.Color(0.85f, 0.7f, 0.45f));
        var material = new Engine.Material("FixtureCoin") { color = Gold, emissionColor = new Engine.Color(0.18f, 0.12f, 0f) };
        for (int i = 0; i < 16; i++)
        {
            var coin = new SceneObject($"Coin {i}");
            // Coins weave within 1.2 of the centre line: coin 0 is at x = 0, z = 9 and coin 15 at
            // about x = 0.49, z = 46.5.
            coin.transform.position = new Vector3(MathF.Sin(i * 0.6f) * 1.2f, 0.9f, 9f + i * 2.5f);
            // Each coin starts 23 degrees further round than the one before. They all spin at the
            // same rate, so that stagger lasts.
            coin.transform.eulerAngles = new Vector3(0f, i * 23f, 0f);
            var renderer = coin.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.sharedMaterial = material;
            coin.AddComponent<FixtureSpinner>();
        }
    }

    private static void BuildLamp()
    {
        var lamp = new SceneObject("Lamp");
        lamp.transform.position = new Vector3(0f, 1.4f, 5.5f);
        // Added before FixtureFlicker, which looks the light up in Awake and does nothing without
        // it. No intensity is set here because the flicker overwrites it each frame, between about
        // 1.32 and 3.08.
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Engine.Color(1f, 0.55f, 0.2f);
        light.range = 7f;
        lamp.AddComponent<FixtureFlicker>();

        var embers = new SceneObject("Embers", lamp.transform);
        // Measured from the lamp at y = 1.4, so the embers start at y = 0.2, just above the
        // ground.
        embers.transform.localPosition = new Vector3(0f, -1.2f, 0f);
        embers.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        var particles = embers.AddComponent<ParticleSystem>();
        particles.startColor = new Engine.Color(1f, 0.75f, 0.2f);
        // Zero alpha at the end lets an ember fade out instead of vanishing abruptly.
        particles.endColor = new Engine.Color(1f, 0.2f, 0.05f, 0f);
        particles.startLifetime = new MinMax(0.6f, 1.2f);
        particles.startSpeed = new MinMax(0.8f, 1.8f);
        particles.startSize = new MinMax(0.12f, 0.25f);
        particles.endSizeScale = 0.3f;
        particles.emissionRate = 40f;
        particles.shapeRadius = 0.25f;
        particles.shapeAngle = 15f;
        // At 40 a second and at most 1.2 seconds of life, about 48 embers are alive at once, well
        // under this cap.
        particles.maxParticles = 120;
        particles.material = new Engine.Material("FixtureEmber", MaterialKind.Transparent);
    }

    private static void BuildUi()
    {
        var canvas = UiObject.CreateCanvas("Canvas");

        var title = UiObject.CreateAnchored("Title", canvas.transform, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(660f, 150f)).AddComponent<Text>();
        title.text = "Tamberlin";
        title.fontSize = 110;
        title.color = Engine.Color.white;
        title.outline = true;
        title.outlineColor = new Engine.Color(0.08f, 0.14f, 0.32f);
        title.raycastTarget = false;

        var bar = UiObject.CreateAnchored("Meter", canvas.transform, new Vector2(0.5f, 1f), new Vector2(0f, -235f), new Vector2(420f, 26f)).AddComponent<Image>();
        bar.color = Gold;
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.raycastTarget = false;
        // FixtureMeter finds the Image on its own object and drives its fillAmount, so the image
        // must be there first.
        bar.gameObject.AddComponent<FixtureMeter>();

        var pie = UiObject.CreateAnchored("Timer", canvas.transform, new Vector2(1f, 1f), new Vector2(-70f, -300f), new Vector2(80f, 80f)).AddComponent<Image>();
        pie.color = new Engine.Color(1f, 1f, 1f, 0.9f);
        pie.type = Image.Type.Filled;
        pie.fillMethod = Image.FillMethod.Radial360;
        pie.fillOrigin = 2;
        pie.raycastTarget = false;
        // One second is a quarter of the default four-second period, so this timer is full when
        // the bar is half full and rising.
        pie.gameObject.AddComponent<FixtureMeter>().phase = 1f;

        var buttonObject = UiObject.CreateAnchored("Press Me", canvas.transform, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(440f, 130f));
        var background = buttonObject.AddComponent<Image>();
        // The handler changes the colour only on a click, so the idle look must be set here, as
        // the label's text is below.
        background.color = FixturePressMe.IdleColor;
        var button = buttonObject.AddComponent<Button>();
        button.targetGraphic = background;
        button.colors = new ColorBlock
        {
            normalColor = Engine.Color.white,
            highlightedColor = new Engine.Color(1.15f, 1.15f, 1.15f),
            pressedColor = new Engine.Color(0.7f, 0.7f, 0.7f),
            disabledColor = new Engine.Color(0.6f, 0.6f, 0.6f, 0.5f),
        };
        // OnClick skips whatever field is null, so a forgotten assignment raises no error; that
        // part of the response is just missing.
        var handler = buttonObject.AddComponent<FixturePressMe>();
        handler.background = background;
        handler.click = FixtureSounds.Click();
        handler.speaker = buttonObject.AddComponent<AudioSource>();
        // The chord stays silent until the first click. Odd clicks start it and even ones stop it,
        // and looping keeps it going in between.
        handler.speaker.playOnAwake = false;
        handler.speaker.loop = true;
        handler.speaker.clip = FixtureSounds.Chord();
        button.onClick.AddListener(handler.OnClick);

        var label = UiObject.Create("Label", buttonObject.transform);
        var labelRect = (RectTransform)label.transform;
        // Anchors at opposite corners with no extra size make the label fill the button, and it
        // follows if the button is resized.
        labelRect.anchorMin = Vector2.Zero;
        labelRect.anchorMax = Vector2.One;
        labelRect.sizeDelta = Vector2.Zero;
        var labelText = label.AddComponent<Text>();
        labelText.text = "Press me";
        labelText.fontSize = 60;
        labelText.color = Engine.Color.white;
        labelText.outline = true;
        labelText.outlineColor = new Engine.Color(0.35f, 0.15f, 0f);
        // The label lies over the whole button, so it must leave pointer hits to the background
        // beneath.
        labelText.raycastTarget = false;
        handler.label = labelText;
    }
}
