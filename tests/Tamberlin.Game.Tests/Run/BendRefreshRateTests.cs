/*
 * Steps the real scene at several refresh rates and checks that the sideways bend stays within 0.1
 * of the 60 Hz result at each quarter second of game time. Course steps a fresh scene at one rate
 * and returns its bend values; the theory takes the 60 Hz course and the course under test and
 * compares them index by index. Frames of different rates end at different times, so the values
 * are first interpolated onto one shared time grid.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Tests.Support;
using Xunit.Abstractions;

namespace Tamberlin.Game.Tests.Run;

/// <summary>The world bend's cycle on the real scene, as displays of different refresh rates step it.</summary>
public sealed class BendRefreshRateTests(ITestOutputHelper output)
{
    // One whole cycle: the hold, the left bend and back, the right bend and back, and the next left bend.
    private const double Until = 95;
    private const double SampleEvery = 0.25;

    // The bend at every sample time, read off the frames around it.
    private static float[] Course(int framesPerSecond)
    {
        using var run = new MainLevelRun();
        var bend = EngineObject.FindObjectOfType<WorldBend>()!;
        float dt = 1f / framesPerSecond;
        // 95 / 0.25 gives 380 samples; sample i stands for i * 0.25 s, so the last is at 94.75 s.
        var samples = new float[(int)(Until / SampleEvery)];
        double before = run.Engine.Clock.time;
        float bendBefore = bend.sidewaysBend;
        int next = 0;
        while (next < samples.Length)
        {
            run.Engine.Step(dt);
            double now = run.Engine.Clock.time;
            // At 60 Hz about one frame in fifteen reaches a new sample time. The index carries on
            // across frames, so the samples are filled once each and in order.
            for (; next < samples.Length && next * SampleEvery <= now; next++)
            {
                // A frame from 0.24 s to 0.26 s gives the sample at 0.25 s a share of 0.5. A clock
                // that did not advance takes the current bend instead of dividing by zero, and the
                // clamp below stops a sample time before the frame from extrapolating.
                double share = now > before ? (next * SampleEvery - before) / (now - before) : 1;
                samples[next] = bendBefore + (float)Math.Clamp(share, 0, 1) * (bend.sidewaysBend - bendBefore);
            }
            before = now;
            bendBefore = bend.sidewaysBend;
        }
        return samples;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    [InlineData(360)]
    public void The_bend_follows_the_60_Hz_course_at_any_refresh_rate(int framesPerSecond)
    {
        var reference = Course(60);
        var course = framesPerSecond == 60 ? reference : Course(framesPerSecond);
        // Two flat courses would agree at any rate, so the reference must first be seen to swing
        // both ways.
        Assert.True(reference.Max() > 7.9f && reference.Min() < -7.9f, "the reference course did not bend both ways");

        int worst = 0;
        for (int i = 0; i < course.Length; i++)
            if (MathF.Abs(course[i] - reference[i]) > MathF.Abs(course[worst] - reference[worst])) worst = i;
        float difference = MathF.Abs(course[worst] - reference[worst]);
        output.WriteLine($"{framesPerSecond} Hz: largest difference from the 60 Hz course {difference:F3} at {worst * SampleEvery:F2} s " +
            $"(bend {course[worst]:F3} against {reference[worst]:F3}); at 59.75 s, the straight after the left bend, {course[239]:F3}");
        Assert.True(difference < 0.1f, $"at {framesPerSecond} Hz the bend is {course[worst]} at {worst * SampleEvery} s where the 60 Hz course has {reference[worst]}");
    }
}
