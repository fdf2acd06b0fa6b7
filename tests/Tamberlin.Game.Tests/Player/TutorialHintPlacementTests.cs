/*
 * Steps the opening of the real main level at a portrait and a landscape size, and fails if a
 * visible tutorial hint overlaps a hazard close ahead of the runner. Hints come from the tutorial
 * singleton and hazards from the colliders of the active chunk tagged "1". Both are turned into
 * viewport rectangles, so they can be compared at either screen size.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Hazards;
using Tamberlin.Game.Player;
using Tamberlin.Game.Run;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Tests.Support;
using Xunit.Abstractions;

namespace Tamberlin.Game.Tests.Player;

/// <summary>The tutorial's hints on the real scene, against the hazards they announce as the chase camera shows them.</summary>
public sealed class TutorialHintPlacementTests(ITestOutputHelper output)
{
    private static readonly string[] HazardTags =
        [HazardTemplates.FireTag, HazardTemplates.LeftFireTag, HazardTemplates.RightFireTag, HazardTemplates.DevilTag];

    // A hint announces what comes next on the road: the hazards ahead of the runner, up to this far.
    private const float AnnouncedWithin = 30f;

    /// <summary>
    /// Arrow fields hold components and LeftRight holds the object itself, so the arrows are
    /// unwrapped to give one kind of item.
    /// </summary>
    private static SceneObject[] Hints()
    {
        var tutorial = TutorialManager.Instance;
        return [tutorial.upArrow!.gameObject, tutorial.DownArrow!.gameObject, tutorial.LeftRight!];
    }

    // The hint and its caption, in viewport units (0 to 1, y up).
    private static Rect ViewportRect(GameEngine engine, SceneObject hint)
    {
        var canvas = hint.GetComponentInParent<Canvas>()!;
        Rect? all = null;
        foreach (var part in hint.GetComponentsInChildren<Graphic>().Select(g => (RectTransform)g.transform))
        {
            var r = part.GetCanvasRect();
            // Pixels divided by the screen size: x 360 on a 720 wide screen becomes 0.5.
            var min = canvas.CanvasToScreen(r.min) / new Vector2(engine.ScreenWidth, engine.ScreenHeight);
            var max = canvas.CanvasToScreen(r.max) / new Vector2(engine.ScreenWidth, engine.ScreenHeight);
            var here = Rect.FromMinMax(min, max);
            // The first part starts the rectangle and each later one widens it: x 0.4 to 0.5
            // joined with 0.3 to 0.45 gives 0.3 to 0.5.
            all = all is { } a ? Rect.FromMinMax(Vector2.Min(a.min, here.min), Vector2.Max(a.max, here.max)) : here;
        }
        // Throws if the hint has no graphic at all, rather than passing with an empty rectangle.
        return all!.Value;
    }

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void No_hint_covers_a_hazard_it_announces(int width, int height)
    {
        using var run = new MainLevelRun();
        run.Engine.ScreenWidth = width;
        run.Engine.ScreenHeight = height;
        run.PlayAndCountDown();
        var camera = Camera.main!;
        var opening = run.ActiveChunks.Single(c => c.CompareTag("1"));
        var hazards = opening.GetComponentsInChildren<BoxCollider>().Select(c => c.gameObject).Where(o => HazardTags.Any(o.CompareTag)).ToArray();
        // Read once, so the distance ahead changes only as the hazard's own position does.
        float runnerZ = MainLevelScene.CheckPoint.Z;

        var shown = new HashSet<string>();
        for (int frame = 0; frame < 400; frame++)
        {
            run.StepProtected(0.025f, dt: 0.025f);
            foreach (var hint in Hints().Where(h => h.activeInHierarchy))
            {
                shown.Add(hint.name);
                var rect = ViewportRect(run.Engine, hint);
                foreach (var hazard in hazards)
                {
                    float ahead = hazard.transform.position.Z - runnerZ;
                    if (ahead < 0f || ahead > AnnouncedWithin || ViewRect.Of(camera, hazard) is not { } seen) continue;
                    if (Overlap(rect, seen)) output.WriteLine($"{hint.name} {rect} over {hazard.name} {ahead:0.0} ahead at {seen}");
                    Assert.False(Overlap(rect, seen), $"{hint.name} covers the {hazard.name} {ahead:0.0} ahead");
                }
            }
        }
        // Without this the test would pass when no hint ever appeared, since the loop would have
        // checked nothing.
        Assert.Equal(["Jump Hint", "Slide Hint", "Tilt Hint"], shown.Order());
    }
}
