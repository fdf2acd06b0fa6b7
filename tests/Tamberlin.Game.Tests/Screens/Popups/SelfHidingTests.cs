/*
 * Checks two components that hide their own object after a delay: DisableObject after every
 * showing, AutoSetActive only once. Time moves in frames of 0.125 s, so each delay is checked one
 * frame before it ends and on the frame it ends.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Screens.Popups;

namespace Tamberlin.Game.Tests.Screens.Popups;

public sealed class SelfHidingTests
{
    private readonly GameEngine engine = PopupFixture.NewEngine();

    [Fact]
    public void DisableObject_hides_six_seconds_after_each_showing()
    {
        var go = PopupFixture.Widget("Hint", PopupFixture.Canvas(), new Vector2(200f, 80f));
        go.AddComponent<DisableObject>();

        engine.Advance(5.875f);
        Assert.True(go.activeSelf);
        engine.Advance(0.125f);
        Assert.False(go.activeSelf);

        go.SetActive(true);
        engine.Advance(2f);
        go.SetActive(false);
        engine.Advance(1f);
        // Shown again 3 s after the last showing: the hide of that one must not cut this one short.
        go.SetActive(true);
        // The earlier showing's hide would fall 3 s into this wait, so the object must outlast it.
        engine.Advance(5.875f);
        Assert.True(go.activeSelf);
        engine.Advance(0.125f);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void AutoSetActive_hides_one_second_after_its_first_frame_and_only_once()
    {
        var go = PopupFixture.Widget("Flash", PopupFixture.Canvas(), new Vector2(200f, 80f));
        go.AddComponent<AutoSetActive>();

        // The first frame comes with the first step.
        engine.Advance(1f);
        Assert.True(go.activeSelf);
        // The first of the eight steps only starts the delay, so the ninth completes the second.
        engine.Advance(0.125f);
        Assert.False(go.activeSelf);

        go.SetActive(true);
        engine.Advance(5f);
        Assert.True(go.activeSelf);
    }
}
