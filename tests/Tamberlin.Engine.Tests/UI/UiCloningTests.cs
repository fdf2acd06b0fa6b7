/*
 * Checks that cloning a UI template copies its layout and redirects its button listeners to the
 * clone's own components. The template's button calls two methods on its ClickCounter, one of them
 * with a child object as argument. Clicking the clone must reach the clone's counter and child and
 * leave the template's untouched.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.UI;

public sealed class UiCloningTests
{
    [Fact]
    public void A_cloned_template_keeps_its_rects_and_its_buttons_call_the_clones_components()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var template = UiObject.CreateTemplate("bonus row");
        var rowRect = (RectTransform)template.transform;
        rowRect.anchorMin = new Vector2(0, 1);
        rowRect.anchorMax = new Vector2(1, 1);
        rowRect.pivot = new Vector2(0.5f, 1);
        rowRect.sizeDelta = new Vector2(-40, 120);
        rowRect.anchoredPosition = new Vector2(0, -20);
        var counter = template.AddComponent<ClickCounter>();
        var badge = UiObject.Create("badge", template.transform);
        var button = UiKit.Button("avail", template.transform, new Vector2(200, -10), new Vector2(150, 80));
        button.onClick.AddListener(counter.Hit);
        button.onClick.AddListener(counter.HitWith, badge);

        var clone = EngineObject.Instantiate(template, canvas.transform);
        var cloneButton = clone.transform.Find("avail")!.gameObject.GetComponent<Button>()!;
        var cloneCounter = clone.GetComponent<ClickCounter>()!;

        // Stretched across the top of the canvas with 20 units either side, 20 below the top edge.
        Assert.Equal(new Rect(-340, 500, 680, 120), ((RectTransform)clone.transform).GetCanvasRect());
        // The row's centre is (0, 560), so the button's centre is (200, 550) and its 150 × 80 box
        // starts at (125, 510).
        Assert.Equal(new Rect(125, 510, 150, 80), cloneButton.rectTransform.GetCanvasRect());

        Assert.True(engine.Pointer.Click(cloneButton));
        // One click counts twice because both listeners add one.
        Assert.Equal(2, cloneCounter.clicks);
        // The bound argument is redirected as well: the clone's badge arrives, not the template's.
        Assert.Same(clone.transform.Find("badge")!.gameObject, cloneCounter.passed);
        Assert.Equal(0, counter.clicks);

        cloneButton.onClick.RemoveAllListeners();
        // The click still lands on a button with no listeners; the count just stays at 2.
        Assert.True(engine.Pointer.Click(cloneButton));
        Assert.Equal(2, cloneCounter.clicks);
        // A fresh clone of the same template can still be pressed after the first clone's
        // listeners were removed.
        Assert.True(engine.Pointer.Click(EngineObject.Instantiate(template, canvas.transform).transform.Find("avail")!.gameObject.GetComponent<Button>()!));
    }
}
