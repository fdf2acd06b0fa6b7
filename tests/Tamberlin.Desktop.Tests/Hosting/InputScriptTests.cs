/*
 * Pins down the text form of an input script: each step is a line of seconds, kind and argument.
 * Parse sorts the steps by time and keeps the number of the line each came from. A bad line or a
 * missing file ends in a HostStartException with the exit code for a bad command line.
 */
using Tamberlin.Desktop.Hosting;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Hosting;

public sealed class InputScriptTests
{
    [Fact]
    public void Steps_are_read_in_time_order_with_comments_and_blank_lines_skipped()
    {
        var script = InputScript.Parse("""
            # open the statistics
            2.5 click Stats Button
            1 key escape

            3 shot /tmp/a b.png
            2.5 click StatsPanel/Card/Back
            4 wait Revive Panel/Card/No Thanks
            """, "test");

        // The two clicks at 2.5 keep their written order, so the sort must be stable. An argument
        // runs to the end of its line, spaces included.
        Assert.Equal(
            [(1.0, InputScript.Kind.Key, "escape"), (2.5, InputScript.Kind.Click, "Stats Button"), (2.5, InputScript.Kind.Click, "StatsPanel/Card/Back"),
             (3.0, InputScript.Kind.Shot, "/tmp/a b.png"), (4.0, InputScript.Kind.Wait, "Revive Panel/Card/No Thanks")],
            script.Steps.Select(s => (s.At, s.What, s.Argument)));
        Assert.Equal(KeyCode.Escape, script.Steps[0].Key);
        // Comments count as lines: the comment is 1, the first click 2, the key 3.
        Assert.Equal(3, script.Steps[0].Line);
    }

    /// <summary>
    /// NaN needs its own row because it compares false with any number, so a plain "0 or less" test
    /// would let it through. 12345 is refused as a key though enum parsing accepts digits. Blank
    /// lines count towards the number told.
    /// </summary>
    [Theory]
    [InlineData("soon click Play", "line 1")]
    [InlineData("-1 key P", "line 1")]
    [InlineData("1 key", "line 1")]
    [InlineData("\n1 key Hyper", "line 2 \"1 key Hyper\": no key named \"Hyper\"")]
    [InlineData("1 key 12345", "no key named")]
    [InlineData("1 tap Play", "unknown step \"tap\"")]
    [InlineData("1 hold LeftArrow", "expected SECONDS hold KEY FOR")]
    [InlineData("1 hold LeftArrow soon", "expected SECONDS hold KEY FOR")]
    [InlineData("1 hold LeftArrow 0", "more than 0")]
    [InlineData("1 hold LeftArrow -2", "more than 0")]
    [InlineData("1 hold LeftArrow NaN", "more than 0")]
    [InlineData("1 hold LeftArrow 1 2", "expected SECONDS hold KEY FOR")]
    [InlineData("\n\n1 hold Hyper 1", "line 3 \"1 hold Hyper 1\": no keyboard key named \"Hyper\"")]
    [InlineData("1 hold JoystickButton0 1", "no keyboard key named \"JoystickButton0\"")]
    public void A_bad_line_is_refused_with_its_number_and_reason(string text, string expected)
    {
        var error = Assert.Throws<HostStartException>(() => InputScript.Parse(text, "demo.txt"));
        Assert.Contains("demo.txt", error.Message);
        Assert.Contains(expected, error.Message);
        Assert.Equal(HostExitCodes.BadCommandLine, error.ExitCode);
    }

    [Fact]
    public void A_hold_names_its_key_and_how_long_it_stays_down()
    {
        var script = InputScript.Parse("""
            3 hold rightarrow 0.5
            2.5 hold LeftArrow 1.25
            """, "test");

        Assert.Equal(
            [(2.5, InputScript.Kind.Hold, KeyCode.LeftArrow, 1.25, 2), (3.0, InputScript.Kind.Hold, KeyCode.RightArrow, 0.5, 1)],
            script.Steps.Select(s => (s.At, s.What, s.Key, s.For, s.Line)));
    }

    [Fact]
    public void A_missing_file_is_a_bad_command_line()
    {
        // Load must turn the failed read into the host's own exception, since Throws accepts no
        // other type.
        var error = Assert.Throws<HostStartException>(() => InputScript.Load("/nonexistent/script.txt"));
        Assert.Contains("/nonexistent/script.txt", error.Message);
        Assert.Equal(HostExitCodes.BadCommandLine, error.ExitCode);
    }
}
