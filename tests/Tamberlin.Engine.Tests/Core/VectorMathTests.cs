/*
 * Checks MoveTowards, for vectors and for single numbers, and Normalized on plain values, without
 * an engine.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.Core;

public sealed class VectorMathTests
{
    [Theory]
    [InlineData(0f, 0.25f, 0.25f)] // a step along the way
    [InlineData(0f, 2f, 1f)] // a step longer than the way stops on the target
    [InlineData(1f, 0.5f, 1f)] // already there
    [InlineData(3f, 0.5f, 2.5f)] // from beyond, back towards it
    public void MoveTowards_steps_straight_at_the_target_without_passing_it(float fromZ, float step, float expectedZ)
    {
        // x and y already match, so the whole distance lies along z and the scalar overload must
        // give the same number.
        var moved = VectorMath.MoveTowards(new Vector3(2f, -9f, fromZ), new Vector3(2f, -9f, 1f), step);
        Assert.Equal(new Vector3(2f, -9f, expectedZ), moved);
        Assert.Equal(expectedZ, VectorMath.MoveTowards(fromZ, 1f, step));
    }

    [Fact]
    public void A_coin_pulled_at_twenty_units_a_second_arrives_and_stays()
    {
        var coin = new Vector3(3f, 0.7f, 8f);
        var picker = new Vector3(0f, -8f, -3.2f);
        // The distance is about 14.5 and a step is 1/3, so the coin arrives at step 44 and the
        // remaining steps must leave it exactly there.
        for (int i = 0; i < 60; i++) coin = VectorMath.MoveTowards(coin, picker, 20f / 60f);
        Assert.Equal(picker, coin);
    }

    [Fact]
    public void Normalizing_gives_unit_length_and_a_missing_reading_gives_zero_not_NaN()
    {
        var tilted = VectorMath.Normalized(new Vector3(0.64f, 0f, -0.77f));
        Assert.Equal(1f, tilted.Length(), 5);
        Assert.Equal(0.64f / new Vector3(0.64f, 0f, -0.77f).Length(), tilted.X, 5);
        // Dividing by the zero length would give NaN in each component.
        Assert.Equal(Vector3.Zero, VectorMath.Normalized(Vector3.Zero));
    }
}
