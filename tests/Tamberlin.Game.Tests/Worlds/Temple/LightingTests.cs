/*
 * Steps a lamp through game time and reads its light's intensity and enabled state to pin down the
 * timing of Lighting's fade, flicker, hold, reversal and blackout. Lamp builds a new engine and
 * applies a test's settings before that test steps any frame. The expected values follow from rate
 * times elapsed time, with tolerances for the frame on which a change lands.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Worlds.Temple;

namespace Tamberlin.Game.Tests.Worlds.Temple;

public sealed class LightingTests
{
    private static (GameEngine engine, Light light) Lamp(float intensity, Action<Lighting> set)
    {
        var engine = GameFixture.NewEngine();
        var lamp = new SceneObject("Torch");
        var light = lamp.AddComponent<Light>();
        light.intensity = intensity;
        set(lamp.AddComponent<Lighting>());
        return (engine, light);
    }

    [Fact]
    public void By_default_the_light_fades_out_at_one_unit_a_second_and_stays_off()
    {
        var (engine, light) = Lamp(1f, _ => { });
        engine.StepSeconds(0.5f);
        Assert.Equal(0.5f, light.intensity, 0.02f);
        engine.StepSeconds(0.6f);
        // Exactly zero, although 1.1 s of fading would reach -0.1: the fade has to stop at zero.
        Assert.Equal(0f, light.intensity);
        engine.StepSeconds(2f);
        Assert.Equal(0f, light.intensity);
    }

    [Fact]
    public void A_flicker_swings_just_past_its_bounds_until_it_ends_into_a_new_fade()
    {
        var (engine, light) = Lamp(0.6f, l =>
        {
            l.flashingFlg = true;
            l.minLight = 0.2f;
            l.maxLight = 1f;
            l.lighting = 3f;
            l.flashingOff = 4f;
            l.flashingOffPower = 0.5f;
            l.flashingOffIntensity = 0.8f;
        });
        float low = float.MaxValue, high = float.MinValue;
        for (int frame = 0; frame < 3.9f * 60; frame++)
        {
            engine.Step(GameFixture.Frame);
            low = MathF.Min(low, light.intensity);
            high = MathF.Max(high, light.intensity);
        }
        // The most one frame can change the light at 3 units a second, about 0.05, so the flicker
        // may pass a bound by one frame's change before turning back.
        float step = 3f * GameFixture.Frame;
        Assert.InRange(low, 0.2f - step, 0.2f);
        Assert.InRange(high, 1f, 1f + step);

        // Past the flicker's end at 4 s: the given intensity, then a fade at the new rate.
        engine.StepSeconds(0.2f);
        float ended = light.intensity;
        // The flicker ends about 0.1 s into these 0.2 s, which puts the light near 0.75; the lower
        // bound allows for a fade over the full 0.2 s.
        Assert.InRange(ended, 0.8f - 0.5f * 0.2f, 0.8f);
        engine.StepSeconds(1f);
        Assert.Equal(ended - 0.5f, light.intensity, 0.02f);
    }

    [Fact]
    public void A_hold_freezes_the_fade_from_its_start_for_its_length()
    {
        var (engine, light) = Lamp(5f, l =>
        {
            l.keepOnTime = 1f;
            l.keepTime = 2f;
        });
        engine.StepSeconds(1.05f);
        float held = light.intensity;
        Assert.Equal(4f, held, 0.05f);
        engine.StepSeconds(1.9f);
        Assert.Equal(held, light.intensity);
        engine.StepSeconds(1f);
        // The hold lasts from 1 s to 3 s and the clock now stands at 3.95 s, so 0.95 s of fading
        // has followed it.
        Assert.Equal(held - 0.95f, light.intensity, 0.05f);
    }

    [Fact]
    public void A_reversal_turns_the_fade_into_a_brightening()
    {
        var (engine, light) = Lamp(3f, l => l.revOnTime = 1f);
        engine.StepSeconds(1f);
        Assert.Equal(2f, light.intensity, 0.05f);
        engine.StepSeconds(1f);
        Assert.Equal(3f, light.intensity, 0.05f);
    }

    [Fact]
    public void A_blackout_keeps_the_light_off_and_unfaded_for_its_length_in_game_time()
    {
        var (engine, light) = Lamp(1f, l => l.flashFlg = true);
        engine.StepSeconds(0.25f);
        Assert.False(light.enabled);
        Assert.Equal(1f, light.intensity);
        engine.StepSeconds(0.1f);
        Assert.True(light.enabled);
        engine.StepSeconds(0.2f);
        // Had the fade run on during the blackout, 0.55 s would have left about 0.45.
        Assert.InRange(light.intensity, 0.7f, 0.95f);

        var (slow, slowLight) = Lamp(1f, l => l.flashFlg = true);
        slow.Step(GameFixture.Frame);
        Time.timeScale = 0.5f;
        slow.StepSeconds(0.5f);
        // One full frame plus 0.5 s at half rate is about 0.27 s of game time, still dark; the
        // next 0.2 s bring it to about 0.37 s, past the end.
        Assert.False(slowLight.enabled);
        slow.StepSeconds(0.2f);
        Assert.True(slowLight.enabled);
    }
}
