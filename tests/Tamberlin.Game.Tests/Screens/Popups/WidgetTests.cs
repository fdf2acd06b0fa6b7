/*
 * Drives three small popup widgets on a bare canvas: a scale punch, an icon cycle and a panel that
 * sizes itself and governs a companion object. The constructor builds an engine and canvas for
 * each case, and time moves just when a test calls Step or Advance, so results are read at known
 * moments. The panel test needs no step, because its effects are checked straight after SetActive.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.DailyWord;
using Tamberlin.Game.Screens.Popups;

namespace Tamberlin.Game.Tests.Screens.Popups;

public sealed class WidgetTests
{
    private readonly GameEngine engine;
    private readonly Transform canvas;

    public WidgetTests()
    {
        // The manager is reached through a static that outlives a test, so it is cleared here;
        // otherwise the row without a manager could meet one from an earlier case.
        _DailyChallengeManager.Instance = null!;
        engine = PopupFixture.NewEngine();
        canvas = PopupFixture.Canvas();
    }

    [Fact]
    public void DoShakeScript_punches_at_once_and_every_1_3_seconds_and_returns_to_its_scale()
    {
        var go = PopupFixture.Widget("Play", canvas, new Vector2(300f, 120f));
        var rest = new Vector3(1.2f, 0.8f, 1f);
        go.transform.localScale = rest;
        go.AddComponent<DoShakeScript>();

        var scales = new List<(double time, Vector3 scale)>();
        // The third punch starts at 2.6 s, so the samples have to reach beyond that: Contains
        // fails on an empty window, while All would pass on one.
        for (int i = 0; i < 32; i++)
        {
            engine.Step(PopupFixture.Frame);
            scales.Add((engine.Clock.time, go.transform.localScale));
        }

        // Each punch swells by up to the punch size and settles exactly back on the rest scale.
        foreach (var start in new[] { 0.0, 1.3, 2.6 })
        {
            // For the punch at 1.3 s this takes samples after 1.3 and up to 1.8 s, and the rest
            // check takes those between 1.925 and 2.6 s.
            var during = scales.Where(s => s.time > start && s.time <= start + 0.5).ToList();
            Assert.Contains(during, s => (s.scale - rest).X > 0.15f);
            Assert.All(during, s => Assert.InRange((s.scale - rest).X, -0.36f, 0.36f));
            Assert.All(scales.Where(s => s.time > start + 0.625 && s.time < start + 1.3), s => Assert.Equal(rest, s.scale));
        }
    }

    [Fact]
    public void Icon_script_shows_its_icons_in_turn_from_two_seconds_after_start()
    {
        var image = PopupFixture.Widget("Icon", canvas, new Vector2(100f, 100f)).AddComponent<Image>();
        var icons = new[] { "coin", "gem", "magnet" }.Select(n => Sprite.Create(new Texture2D(1, 1), n)).ToArray();
        var script = image.gameObject.AddComponent<Icon_script>();
        script.icons = icons;
        script.targetImage = image;

        engine.Step(PopupFixture.Frame);
        engine.Advance(1.875f);
        Assert.Null(image.sprite);
        var shown = new List<Sprite?>();
        for (int second = 0; second < 4; second++)
        {
            // 1.875 s plus 0.125 s makes the 2 s wait; three steps of 1 s follow, and the fourth
            // reading has to wrap round to the first icon.
            engine.Advance(second == 0 ? 0.125f : 1f);
            shown.Add(image.sprite);
        }

        Assert.Equal([icons[0], icons[1], icons[2], icons[0]], shown);
    }

    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(true, true, true, false)]
    public void OnComponentEnable_sizes_itself_and_brings_its_companion_unless_the_challenge_timer_shows(
        bool withManager, bool withTimerPanel, bool timerShown, bool companionShown)
    {
        if (withManager)
        {
            var challenge = new SceneObject("Challenge").AddComponent<_DailyChallengeManager>();
            if (withTimerPanel)
            {
                challenge.timerPanel = PopupFixture.Widget("Timer Panel", canvas, new Vector2(400f, 100f));
                challenge.timerPanel.SetActive(timerShown);
            }
        }
        var other = PopupFixture.Widget("Companion", canvas, new Vector2(100f, 100f));
        other.SetActive(false);
        var go = PopupFixture.Widget("Word Panel", canvas, new Vector2(100f, 100f));
        // Switched off before the component is added, so that its companion is already assigned
        // when SetActive(true) enables it.
        go.SetActive(false);
        go.AddComponent<OnComponentEnable>().other = other;

        go.SetActive(true);
        Assert.Equal(new Vector2(555f, 82f), ((RectTransform)go.transform).sizeDelta);
        Assert.Equal(companionShown, other.activeSelf);

        // Forced on first, so that the row where the companion stayed hidden also sees it being
        // switched off.
        other.SetActive(true);
        go.SetActive(false);
        Assert.False(other.activeSelf);
    }
}
