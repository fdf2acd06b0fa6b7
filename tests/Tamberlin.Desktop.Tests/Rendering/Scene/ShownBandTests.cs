using Tamberlin.Desktop.Rendering.Scene;

namespace Tamberlin.Desktop.Tests.Rendering.Scene;

/// <summary>The distance bands of a detailed and a distant version of one stretch of scenery.</summary>
public sealed class ShownBandTests
{
    private const float Switch = 45f;

    [Theory]
    [InlineData(-6f)]   // reaching round behind the eye
    [InlineData(0f)]
    [InlineData(44.99f)]
    [InlineData(45f)]
    [InlineData(300f)]
    public void A_near_band_and_a_distant_band_meeting_at_one_distance_hold_each_distance_exactly_once(float ahead)
    {
        var near = new ShownBand(0f, Switch);
        var distant = new ShownBand(Switch, float.PositiveInfinity);
        Assert.True(near.Holds(ahead) ^ distant.Holds(ahead), $"{ahead} m: near {near.Holds(ahead)}, distant {distant.Holds(ahead)}");
        Assert.Equal(ahead < Switch, near.Holds(ahead));
    }

    [Theory]
    [InlineData(-50f)]
    [InlineData(0f)]
    [InlineData(1e6f)]
    public void The_default_band_holds_everything(float ahead) =>
        Assert.True(new ShownBand(0f, float.PositiveInfinity).Holds(ahead));
}
