/*
 * Turns the program's arguments into options records and hands them to the play, bench or soak
 * delegate the caller supplies, whose integer result becomes the exit code. Run builds the command
 * tree, parses and invokes it; the custom parsers and validators do their work within the parse,
 * so a bad value or combination is reported and no delegate starts. The parsers judge one value
 * each, while the command validators judge how options go together and whether the paths can be
 * used. The class keeps no state: the option objects are locals of the building methods, and the
 * lambdas capture them to look up their values.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Tamberlin.Desktop.Bench;
using Tamberlin.Desktop.Fixtures;
using Tamberlin.Desktop.Soak;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Scenes;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// The command line: the plain command plays. Options that every command shares are recursive, so a
/// later subcommand (a benchmark) inherits them and adds its own.
/// </summary>
internal static class HostCommandLine
{
    /// <summary>
    /// Run returns this in place of the invocation's own code whenever the parse left an error.
    /// </summary>
    public const int BadCommandLine = 1;

    /// <summary>
    /// Values are looked up by option object, so the validators and the action must use the very
    /// instances added to the root. A null bench or soak leaves that subcommand out of the tree and
    /// out of the help.
    /// </summary>
    public static RootCommand Build(Func<HostOptions, int> play, Func<BenchOptions, int>? bench = null, Func<SoakOptions, int>? soak = null)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Data folder for the store, the log and screenshots",
            HelpName = "DIR",
            Recursive = true,
        };
        // An empty name would quietly mean the player's own folder.
        dataDir.Validators.Add(result =>
        {
            // An option given without its argument has no token, so the pattern does not match and
            // the parser's own missing-argument error stands alone. Both "" and a name of blanks
            // are refused.
            if (result.Tokens is [{ Value: var folder }, ..] && string.IsNullOrWhiteSpace(folder))
                result.AddError("--data-dir: the folder's name is empty");
        });
        var config = new Option<string?>("--config")
        {
            Description = "Configuration file to read instead of the player's own",
            HelpName = "FILE",
        };
        // The default means a size can be read even when none was typed, so the value cannot tell
        // whether the player asked for one. SizeGiven below carries that separately.
        var size = new Option<WindowSize>("--size")
        {
            Description = "Window size in pixels",
            HelpName = "WxH",
            Recursive = true,
            DefaultValueFactory = _ => WindowSize.Default,
            CustomParser = ParseSize,
        };
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the game's random source, for reproducible runs",
            HelpName = "N",
            Recursive = true,
            CustomParser = ParseSeed,
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Save one PNG of the window to this file",
            HelpName = "PATH",
        };
        // Zero is allowed here, unlike for --quit-after, so a screenshot may be asked for at the
        // very start.
        var screenshotAt = new Option<double>("--screenshot-at")
        {
            Description = "Seconds after start at which --screenshot is taken",
            HelpName = "SECONDS",
            DefaultValueFactory = _ => 2.0,
            CustomParser = r => ParseSeconds(r, allowZero: true),
        };
        // Nullable with no default: null means that no limit was asked for, so no number has to
        // stand for "never".
        var quitAfter = new Option<double?>("--quit-after")
        {
            Description = "Close by itself after this many seconds (exit code 0)",
            HelpName = "SECONDS",
            CustomParser = r => ParseSeconds(r, allowZero: false),
        };

        var scene = new Option<string?>("--scene")
        {
            Description = "Start this scene instead of the game's loading screen (Loading, MainLevel, RendererFixture)",
            HelpName = "NAME",
            Recursive = true,
        };
        scene.Validators.Add(result =>
        {
            // The comparison is ordinal, so the name must match in case too: "mainlevel" is
            // refused although "MainLevel" exists. The error lists SceneNames itself, so it stays
            // true when a scene is added, but the option's description has its names typed out and
            // must be changed by hand.
            if (result.Tokens is [{ Value: var name }, ..] && !SceneNames.Contains(name, StringComparer.Ordinal))
                result.AddError($"--scene: there is no scene \"{name}\" (scenes: {string.Join(", ", SceneNames)})");
        });
        var autoplay = new Option<bool>("--autoplay")
        {
            Description = "A built-in player presses Play and keeps playing",
            Recursive = true,
        };
        var giveUpAfter = new Option<double?>("--autoplay-give-up-after")
        {
            Description = "The built-in player stops dodging after this many seconds of each run, so runs end",
            HelpName = "SECONDS",
            CustomParser = r => ParseSeconds(r, allowZero: false),
        };
        // Read while parsing, so a missing file or a bad line is said before the window opens.
        var inputScript = new Option<InputScript?>("--input-script")
        {
            Description = "Play the timed keys, clicks and screenshots of this file (lines: SECONDS key|click|shot ARGUMENT)",
            HelpName = "FILE",
            CustomParser = ParseInputScript,
        };
        var dumpUi = new Option<string?>("--dump-ui")
        {
            Description = "At each screenshot (--screenshot, or a shot of --input-script), write the shown widgets and their texts to this JSON file",
            HelpName = "PATH",
        };
        var frameStats = new Option<bool>("--frame-stats")
        {
            Description = "At exit, print the number of frames and the median and 99th-percentile frame time",
            Recursive = true,
        };

        var root = new RootCommand("Tamberlin, an endless runner. The plain command plays.")
        {
            dataDir, config, size, seed, screenshot, screenshotAt, quitAfter, scene, autoplay, giveUpAfter, inputScript, dumpUi, frameStats,
        };
        // The parser's own --version prints the version alone, so scripts can read it.
        var version = root.Options.OfType<VersionOption>().Single();
        version.Description = "Print the game's version and exit";
        // Only the action is replaced, on the option that RootCommand brings with it. Adding a
        // second version option instead would make the Single above throw.
        version.Action = new VersionAction();
        root.Validators.Add(result =>
        {
            // This option has a default, so it has a result even when nobody typed it; Implicit is
            // false only when it was typed. Without that test a plain start, with no --screenshot,
            // would be refused.
            if (result.GetResult(screenshotAt) is { Implicit: false } && result.GetValue(screenshot) is null)
                result.AddError("--screenshot-at needs --screenshot PATH");
            // The autoplay option has no default factory, so a missing result means that it was
            // not typed.
            if (result.GetResult(giveUpAfter) is { Implicit: false } && result.GetResult(autoplay) is null)
                result.AddError("--autoplay-give-up-after needs --autoplay");
            // File.Exists is false for a folder as well, so naming a folder gives this same error.
            if (result.GetValue(config) is { } file && !File.Exists(file))
                result.AddError($"--config: there is no file \"{file}\"");
            // Read from the tokens: a missing argument has its own error already, and no value to read.
            if (result.GetResult(dumpUi) is { Tokens: [{ Value: var dump }, ..] })
            {
                // Either source of screenshots will do. Presence is tested through the results and
                // not the values, so a script that failed to load gets its own error and not this
                // one on top.
                if (result.GetResult(screenshot) is null && result.GetResult(inputScript) is null)
                    result.AddError("--dump-ui needs --screenshot PATH or --input-script FILE: it writes at each screenshot");
                CheckWritablePlace(result, "--dump-ui", dump);
            }
            // Matching on a token skips the check when the path is missing, which the parser
            // reports by itself.
            if (result.GetResult(screenshot) is { Tokens: [{ Value: var shot }, ..] }) CheckWritablePlace(result, "--screenshot", shot);
        });
        // Runs only when the parse left no errors, so the values read here have passed the parsers
        // and validators above. A new option must be copied here as well as added to the root, or
        // play does not see it.
        root.SetAction(parse => play(new HostOptions
        {
            DataDirectory = parse.GetValue(dataDir),
            ConfigFile = parse.GetValue(config),
            Size = parse.GetValue(size),
            SizeGiven = parse.GetResult(size) is { Implicit: false },
            Seed = parse.GetValue(seed),
            ScreenshotPath = parse.GetValue(screenshot),
            ScreenshotAt = parse.GetValue(screenshotAt),
            QuitAfter = parse.GetValue(quitAfter),
            Scene = parse.GetValue(scene),
            Autoplay = parse.GetValue(autoplay),
            AutoplayGivesUpAfter = parse.GetValue(giveUpAfter),
            InputScript = parse.GetValue(inputScript),
            DumpUi = parse.GetValue(dumpUi),
            FrameStats = parse.GetValue(frameStats),
        }));
        // The subcommands get small readers for the shared options, since the option objects are
        // locals of this method. Each reader looks its value up in the parse result it is handed,
        // which works under a subcommand because these options are recursive.
        if (bench is not null) root.Subcommands.Add(BenchSubcommand(bench, parse => parse.GetValue(dataDir), parse => parse.GetValue(size), parse => parse.GetValue(seed)));
        if (soak is not null) root.Subcommands.Add(SoakSubcommand(soak, parse => parse.GetValue(dataDir), parse => parse.GetValue(seed)));
        return root;
    }

    private static Command SoakSubcommand(Func<SoakOptions, int> soak, Func<ParseResult, string?> dataDir, Func<ParseResult, int?> seed)
    {
        var hours = new Option<double>("--hours")
        {
            Description = $"Hours of game time to play (at least {SoakCommand.ShortestHours})",
            HelpName = "H",
            DefaultValueFactory = _ => SoakOptions.DefaultHours,
            CustomParser = ParseHours,
        };
        var json = new Option<string?>("--json") { Description = "Also write the summary and the series to this file as one JSON object", HelpName = "FILE" };
        var window = new Option<bool>("--window") { Description = "Play autoplay in the real window instead, and check that resident memory, open files and threads stay flat" };
        var minutes = new Option<double?>("--minutes")
        {
            Description = $"With --window: minutes of wall time to play (default {WindowSoak.DefaultMinutes}, at least {WindowSoak.ShortestMinutes})",
            HelpName = "M",
            CustomParser = ParseMinutes,
        };
        var command = new Command("soak", "Play headless for hours of game time through deaths, revives and restarts, and check that live objects and managed memory stay flat")
        {
            hours, json, window, minutes,
        };
        command.Validators.Add(result => CheckJsonFolder(result, result.GetValue(json)));
        // Keeps the two kinds of soak apart, so that an option the chosen kind would not use is
        // refused and not silently dropped. For example, "soak --minutes M" fails for want of
        // --window, and "soak --window --hours H" fails because the window soak is timed in
        // minutes.
        command.Validators.Add(result =>
        {
            bool inWindow = result.GetValue(window);
            if (!inWindow && result.GetResult(minutes) is not null) result.AddError("--minutes is for the soak in the window (--window); the headless soak takes --hours");
            // Hours has a default and so needs the Implicit test; minutes has none, so above a
            // result that is not null is enough.
            if (inWindow && result.GetResult(hours) is { Implicit: false }) result.AddError("--hours is for the headless soak; the soak in the window takes --minutes");
            if (inWindow && result.GetValue(json) is not null) result.AddError("--json is for the headless soak; the soak in the window prints its figures");
        });
        command.SetAction(parse => soak(new SoakOptions
        {
            Host = new HostOptions { DataDirectory = dataDir(parse), Seed = seed(parse) },
            Hours = parse.GetValue(hours),
            JsonPath = parse.GetValue(json),
            Window = parse.GetValue(window),
            Minutes = parse.GetValue(minutes),
        }));
        return command;
    }

    /// <summary>
    /// Returns null both when --minutes is absent, as the option has no default, and after an
    /// error, when the soak does not run.
    /// </summary>
    private static double? ParseMinutes(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // The invariant culture makes the point the decimal sign on every machine, and Float
        // leaves out thousands separators, so "1,5" is refused and not read as 15. IsFinite is
        // needed because infinity would pass the lower bound.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) && double.IsFinite(minutes) && minutes >= WindowSoak.ShortestMinutes)
            return minutes;
        result.AddError($"--minutes takes a number of minutes, at least {WindowSoak.ShortestMinutes.ToString(CultureInfo.InvariantCulture)} (got \"{text}\")");
        return null;
    }

    private static double ParseHours(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) && double.IsFinite(hours) && hours >= SoakCommand.ShortestHours)
            return hours;
        result.AddError($"--hours takes a number of game hours, at least {SoakCommand.ShortestHours.ToString(CultureInfo.InvariantCulture)} (got \"{text}\")");
        // The return type has no null, so some number must be given back; the error just added
        // keeps the soak from starting with it.
        return SoakCommand.ShortestHours;
    }

    // A file the game will write later: its folder must be there and the name not a folder's, or the
    // failure would come only after the window has opened.
    private static void CheckWritablePlace(CommandResult result, string option, string file)
    {
        // Made absolute first, so that a bare name such as "shot.png" is checked against the
        // current folder. A file that already exists passes.
        var full = Path.GetFullPath(file);
        if (Directory.Exists(full)) result.AddError($"{option}: {full} is a folder, not a file");
        else if (Path.GetDirectoryName(full) is { } folder && !Directory.Exists(folder)) result.AddError($"{option}: the folder {folder} does not exist");
    }

    /// <summary>
    /// A null file means --json was not given, and there is nothing to check. The bench validator
    /// below holds the same rule in its own copy, so a change to one belongs in the other.
    /// </summary>
    private static void CheckJsonFolder(CommandResult result, string? file)
    {
        if (file is not null && Path.GetDirectoryName(Path.GetFullPath(file)) is { } folder && !Directory.Exists(folder))
            result.AddError($"--json: the folder {folder} does not exist");
    }

    // The shared options reach the bench through the root's recursive ones.
    private static Command BenchSubcommand(Func<BenchOptions, int> bench, Func<ParseResult, string?> dataDir,
        Func<ParseResult, WindowSize> size, Func<ParseResult, int?> seed)
    {
        var seconds = new Option<double>("--seconds")
        {
            Description = "Seconds measured: wall time in the window, game time with --headless",
            HelpName = "SECONDS",
            DefaultValueFactory = _ => BenchOptions.DefaultSeconds,
            CustomParser = r => ParseSeconds(r, allowZero: false),
        };
        var headless = new Option<bool>("--headless") { Description = "Simulate without a window at a fixed 1/60 s step" };
        var json = new Option<string?>("--json") { Description = "Also write the figures to this file as one JSON object", HelpName = "FILE" };
        var coinsScale = new Option<int>("--coins-scale")
        {
            Description = "Multiply the coins of every pattern by K",
            HelpName = "K",
            DefaultValueFactory = _ => 1,
            CustomParser = ParseCoinsScale,
        };
        var command = new Command("bench", "Play the game with the built-in player and print frame-time, allocation and start-up figures")
        {
            seconds, headless, json, coinsScale,
        };
        command.Validators.Add(result =>
        {
            if (result.GetValue(json) is { } file && Path.GetDirectoryName(Path.GetFullPath(file)) is { } folder && !Directory.Exists(folder))
                result.AddError($"--json: the folder {folder} does not exist");
        });
        // A shared option that the bench is to honour needs a reader parameter on this method and
        // a line in this Host; the properties not set here keep the defaults of HostOptions.
        command.SetAction(parse => bench(new BenchOptions
        {
            Host = new HostOptions { DataDirectory = dataDir(parse), Size = size(parse), Seed = seed(parse) },
            Seconds = parse.GetValue(seconds),
            Headless = parse.GetValue(headless),
            JsonPath = parse.GetValue(json),
            CoinsScale = parse.GetValue(coinsScale),
        }));
        return command;
    }

    /// <summary>Parses and runs; a parse error prints the message and the usage and returns <see cref="BadCommandLine"/>.</summary>
    public static int Run(string[] args, Func<HostOptions, int> play, InvocationConfiguration? configuration = null, Func<BenchOptions, int>? bench = null,
        Func<SoakOptions, int>? soak = null)
    {
        // Errors are collected in the result and not thrown. Invoke then prints them in place of
        // running the command.
        var result = Build(play, bench, soak).Parse(args);
        // With the default handler off, an exception thrown by play, bench or soak reaches the
        // caller of Run. A caller that passes its own configuration decides this for itself.
        var code = result.Invoke(configuration ?? new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        return result.Errors.Count > 0 ? BadCommandLine : code;
    }

    private static WindowSize ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var size)) return size;
        result.AddError($"--size takes WIDTHxHEIGHT in pixels, each {WindowSize.MinimumSide} to {WindowSize.MaximumSide} (got \"{text}\")");
        // The value only fills the return type: the error has already stopped the command from
        // running.
        return WindowSize.Default;
    }

    private static int ParseCoinsScale(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // None admits digits alone, so "+2", "-1" and " 2" do not parse; "0" parses but falls
        // below the range. A number too big for an int fails in TryParse and gets the same
        // message.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var scale) && scale is >= 1 and <= CoinsScale.Max) return scale;
        result.AddError($"--coins-scale takes a whole number from 1 to {CoinsScale.Max} (got \"{text}\")");
        return 1;
    }

    /// <summary>The scenes <c>--scene</c> can start: the game's and the renderer's fixture.</summary>
    public static string[] SceneNames => [.. GameScenes.Names, RendererFixture.SceneName];

    private static InputScript? ParseInputScript(ArgumentResult result)
    {
        // No token means the file name was left out, which the parser reports; adding an error
        // here would say it twice.
        if (result.Tokens.Count == 0) return null;
        try
        {
            return InputScript.Load(result.Tokens[0].Value);
        }
        catch (HostStartException ex)
        {
            // Load reports a bad script as a start failure; turning it into a parse error gives it
            // the usage text and the BadCommandLine code like other bad arguments. Other exception
            // types pass through.
            result.AddError(ex.Message);
            return null;
        }
    }

    private static int? ParseSeed(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Integer allows a sign, so negative seeds are valid. "1.5" and 3000000000, which is above
        // the int limit of 2147483647, are refused.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) return seed;
        result.AddError($"--seed takes a whole number (got \"{text}\")");
        return null;
    }

    private static double ParseSeconds(ArgumentResult result, bool allowZero)
    {
        // One parser serves several options, so the name for the message comes from the option
        // that owns the argument. The cast holds only while this is used for options; a command's
        // own argument has a command as its parent.
        var name = ((OptionResult)result.Parent!).Option.Name;
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // With allowZero, "0" returns 0; without it, "0" is an error, and "-1" is one either way.
        // IsFinite turns away infinity, which would pass as above zero.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && double.IsFinite(seconds) && (seconds > 0 || (allowZero && seconds == 0)))
            return seconds;
        result.AddError($"{name} takes a number of seconds{(allowZero ? "" : " above 0")} (got \"{text}\")");
        return 0;
    }
}
