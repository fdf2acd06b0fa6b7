/*
 * Checks how GameConfigurationFile.Load turns a JSON file into a configuration, an error and a
 * list of warnings. The cases fall into three outcomes: a usable file overrides just the keys it
 * names, a broken or unreadable one gives the built-in values and an error, and a bad key or value
 * costs a warning while the rest applies. Most tests go through LoadText, which writes the text to
 * disk, loads it and checks that the file was not touched. xUnit builds a new instance for each
 * case, so the constructor and Dispose give each one a folder of its own.
 */
using System.Text;
using Tamberlin.Game.Services.Configuration;

namespace Tamberlin.Game.Tests.Services.Configuration;

public sealed class GameConfigurationFileTests : IDisposable
{
    /// <summary>
    /// Tests compare with this by reference where nothing from the file may apply, and by value,
    /// through "with" copies, where some keys are overridden.
    /// </summary>
    private static readonly GameConfiguration Defaults = GameConfiguration.Defaults;

    /// <summary>
    /// The random name keeps test runs that share the temp folder from seeing each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tamberlin-config-" + Guid.NewGuid().ToString("N"));

    public GameConfigurationFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the static file calls below
    /// are written with their full namespace.
    /// </summary>
    private string File(string name = "config.json") => Path.Combine(folder, name);

    /// <summary>Loads <paramref name="text"/> from a file and checks that loading left the file exactly as it was.</summary>
    private GameConfigurationLoad LoadText(string text, bool byteOrderMark = false)
    {
        var path = File();
        // GetBytes does not write a byte order mark, so the three bytes of the preamble are there
        // only when the caller asks for them.
        var bytes = (byteOrderMark ? Encoding.UTF8.GetPreamble() : []).Concat(Encoding.UTF8.GetBytes(text)).ToArray();
        System.IO.File.WriteAllBytes(path, bytes);
        // Taken between the write and the load, so that a load which rewrites the same bytes can
        // still be caught by the changed time.
        var written = System.IO.File.GetLastWriteTimeUtc(path);
        var load = GameConfigurationFile.Load(path);
        Assert.Equal(bytes, System.IO.File.ReadAllBytes(path));
        Assert.Equal(written, System.IO.File.GetLastWriteTimeUtc(path));
        return load;
    }

    [Fact]
    public void A_missing_file_gives_the_built_in_values_silently_and_creates_nothing()
    {
        var load = GameConfigurationFile.Load(File());

        // Same rather than Equal: the very Defaults instance comes back, not a copy with equal
        // values.
        Assert.Same(Defaults, load.Configuration);
        Assert.Null(load.Error);
        Assert.Empty(load.Warnings);
        // Looks at the whole folder, so a template or backup written under another name would fail
        // the test too.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Fact]
    public void A_missing_file_that_was_asked_for_is_an_error()
    {
        // The required flag is the one thing that turns a missing file from a silent default into
        // an error; the configuration returned is the same in both cases.
        var load = GameConfigurationFile.Load(File("named.json"), required: true);

        Assert.Same(Defaults, load.Configuration);
        Assert.Contains(File("named.json"), load.Error);
        Assert.Contains("does not exist", load.Error);
    }

    [Fact]
    public void A_file_overrides_only_the_values_it_names()
    {
        var load = LoadText("""
            {
              "store": { "brindlewickUrl": "https://games.example/brindlewick" },
              "notifications": { "hours": 12 }
            }
            """);

        Assert.Null(load.Error);
        Assert.Empty(load.Warnings);
        // Records compare by value, so this single assertion also proves that each setting the
        // file leaves out, in these two topics and the others, keeps its built-in value.
        Assert.Equal(Defaults with
        {
            Store = Defaults.Store with { BrindlewickUrl = "https://games.example/brindlewick" },
            Notifications = Defaults.Notifications with { Hours = 12 },
        }, load.Configuration);
    }

    [Fact]
    public void Keys_in_any_case_comments_trailing_commas_and_a_byte_order_mark_are_accepted()
    {
        // The text puts a comment before the root object and trailing commas at both levels, and
        // spells keys in upper, lower and mixed case, so one load covers all these allowances
        // together.
        var load = LoadText("""
            // The publisher's account
            {
              "ADS": {
                "RewardedAdUnitId": "pub-1/77", /* the video */
                "standinloadfailurechance": 0.5,
              },
              "Support": { "FEEDBACKEMAIL": "help@games.example", },
            }
            """, byteOrderMark: true);

        Assert.Null(load.Error);
        Assert.Empty(load.Warnings);
        Assert.Equal(Defaults with
        {
            Ads = Defaults.Ads with { RewardedAdUnitId = "pub-1/77", StandInLoadFailureChance = 0.5 },
            Support = new GameConfiguration.SupportSettings { FeedbackEmail = "help@games.example" },
        }, load.Configuration);
    }

    [Theory]
    // Syntax: the reader's own words and the place of the fault.
    [InlineData("{\n  \"store\": {\n    \"brindlewickUrl\": \"https://a.example\"\n    \"quillonmarshUrl\": \"https://b.example\"\n  }\n}", "line 4, position 5", "invalid after a value")]
    [InlineData("{ \"store\": { \"brindlewickUrl\": \"https://a.example }", "line 1, position 52", "reached end of data")]
    [InlineData("", "line 1, position 1", "the file is empty")]
    [InlineData(" \n ", "line 1, position 1", "the file is empty")]
    [InlineData("{ }\n{ }", "line 2, position 1", "invalid after a single JSON value")]
    // Shape: the key and what belongs there.
    [InlineData("{\n  \"notifications\": { \"hours\": \"twelve\" }\n}", "line 2", "notifications.hours must be a whole number")]
    [InlineData("{ \"notifications\": { \"hours\": 1.5 } }", "line 1", "notifications.hours must be a whole number")]
    [InlineData("{ \"ads\": { \"standInLoadFailureChance\": \"often\" } }", "line 1", "ads.standInLoadFailureChance must be a number")]
    [InlineData("{ \"store\": { \"brindlewickUrl\": 5 } }", "line 1", "store.brindlewickUrl must be text in quotes")]
    [InlineData("{ \"store\": { \"brindlewickUrl\": null } }", "line 1", "store.brindlewickUrl must be text in quotes")]
    [InlineData("{ \"store\": \"https://a.example\" }", "line 1", "store must be an object")]
    [InlineData("[ 1, 2 ]", "line 1", "the file must be one JSON object")]
    [InlineData("null", "line 1", "the file must be one JSON object")]
    public void A_broken_file_gives_the_built_in_values_for_everything_and_one_error_with_its_place(string text, string place, string reason)
    {
        // LoadText also proves the file unchanged, which bears out the "left as it is" promised in
        // the message.
        var load = LoadText(text);

        // A fault discards the good values as well: the first case has a valid brindlewickUrl
        // before its missing comma, and it must not apply.
        Assert.Same(Defaults, load.Configuration);
        Assert.Empty(load.Warnings);
        Assert.NotNull(load.Error);
        Assert.Contains(File(), load.Error);
        Assert.Contains($"broken at {place}", load.Error);
        Assert.Contains(reason, load.Error);
        Assert.Contains("left as it is", load.Error);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_an_error_and_gives_the_built_in_values()
    {
        // A directory in the file's place makes reading fail whatever rights the test runs with;
        // removing read permission would not stop a root user.
        Directory.CreateDirectory(File());

        var load = GameConfigurationFile.Load(File());

        Assert.Same(Defaults, load.Configuration);
        Assert.Contains("cannot be read", load.Error);
    }

    [Fact]
    public void A_file_past_its_size_is_an_error_and_gives_the_built_in_values()
    {
        // Valid JSON all the way: a whitespace-padded object just past the cap.
        System.IO.File.WriteAllText(File(), "{" + new string(' ', GameConfigurationFile.MaxBytes) + "}");
        // The braces add two bytes to the padding, so the file is MaxBytes + 2 long. Since the
        // JSON is valid, size is the only ground for refusing it.
        var padded = GameConfigurationFile.Load(File());
        Assert.Same(Defaults, padded.Configuration);
        Assert.Contains("larger than 1 MB", padded.Error);
    }

    // A FIFO with no writer would hold the start for good; a device may never end.
    [Theory]
    [InlineData("fifo", "it is a pipe (FIFO), not a file")]
    [InlineData("/dev/zero", "it is a device, not a file")]
    public async Task Anything_but_a_plain_file_is_refused_unopened_and_gives_the_built_in_values(string kind, string words)
    {
        // On other systems the case ends here and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var path = kind;
        if (kind == "fifo")
        {
            // The pipe is made inside the test folder, so Dispose removes it; the device path is
            // used as given.
            path = File("fifo.json");
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
            // The pipe must exist before the load. Otherwise Load could find nothing there, and a
            // missing file that is not required gives no error.
            mkfifo.WaitForExit();
        }

        // A hang is a time-out, not a test that never ends.
        var load = await Task.Run(() => GameConfigurationFile.Load(path)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Same(Defaults, load.Configuration);
        Assert.Contains($"cannot be read: {words}", load.Error);
    }

    [Fact]
    public void An_unknown_key_is_a_warning_with_its_line_and_the_rest_applies()
    {
        var load = LoadText("""
            {
              "colour": "blue",
              "store": {
                "brindlewik": "https://a.example",
                "quillonmarshUrl": "https://b.example"
              }
            }
            """);

        Assert.Null(load.Error);
        Assert.Equal(Defaults with { Store = Defaults.Store with { QuillonmarshUrl = "https://b.example" } }, load.Configuration);
        // Collection demands exactly these two warnings, in the order of the file.
        Assert.Collection(load.Warnings,
            w => Assert.Contains("line 2: there is no setting \"colour\"", w),
            w => Assert.Contains("line 4: there is no setting \"store.brindlewik\"", w));
    }

    /// <summary>
    /// These values have the right JSON type but fail a check on their content, such as the scheme
    /// of an address or the range of a number. That makes them warnings; a wrong type, such as text
    /// for hours, breaks the whole file instead.
    /// </summary>
    [Theory]
    [InlineData("store", "brindlewickUrl", "\"file:///etc/passwd\"")]
    [InlineData("store", "moreAppsUrl", "\"javascript:alert(1)\"")]
    [InlineData("store", "listingUrl", "\"ftp://games.example/tamberlin\"")]
    [InlineData("privacy", "policyUrl", "\"games.example/privacy\"")]
    [InlineData("privacy", "consentTextUrl", "\"\"")]
    [InlineData("store", "moreAppsUrl", "\"mailto:help@games.example?attach=/etc/passwd\"")]
    [InlineData("privacy", "policyUrl", "\"mailto:help@games.example\"")]
    [InlineData("support", "feedbackEmail", "\"help@games.example?cc=all@games.example\"")]
    [InlineData("support", "feedbackEmail", "\"help\"")]
    [InlineData("support", "feedbackEmail", "\"a b@games.example\"")]
    [InlineData("ads", "bannerAdUnitId", "\"  \"")]
    [InlineData("ads", "standInLoadFailureChance", "1.5")]
    [InlineData("ads", "standInLoadFailureChance", "-0.1")]
    [InlineData("ads", "interstitialMinimumSeconds", "-1")]
    [InlineData("ads", "interstitialMinimumSeconds", "100000")]
    [InlineData("notifications", "hours", "-1")]
    [InlineData("notifications", "hours", "100000")]
    [InlineData("notifications", "messageText", "\"\"")]
    public void An_unusable_value_falls_back_for_that_key_only_with_a_warning_naming_it(string topic, string key, string value)
    {
        // A good value of another topic in the same file still applies.
        var other = topic == "store" ? "privacy" : "store";
        // The good key must sit in a different topic from the bad one: a bad "store" key is paired
        // with privacy.policyUrl, and a bad key of any other topic with store.quillonmarshUrl.
        var otherKey = other == "store" ? "quillonmarshUrl" : "policyUrl";
        // The value goes in as raw JSON, which is why the text cases carry their own quotes and
        // the numbers none. With two dollar signs, single braces are literal and double ones
        // insert a value.
        var load = LoadText($$"""{ "{{topic}}": { "{{key}}": {{value}} }, "{{other}}": { "{{otherKey}}": "https://ok.example" } }""");

        Assert.Null(load.Error);
        var expected = other == "store"
            ? Defaults with { Store = Defaults.Store with { QuillonmarshUrl = "https://ok.example" } }
            : Defaults with { Privacy = Defaults.Privacy with { PolicyUrl = "https://ok.example" } };
        Assert.Equal(expected, load.Configuration);
        // Exactly one warning, so the good key must not cause one.
        var warning = Assert.Single(load.Warnings);
        Assert.Contains($"{topic}.{key}", warning);
        Assert.Contains("built-in value", warning);
    }

    [Theory]
    [InlineData("https://games.example/more?page=2")]
    [InlineData("http://games.example/more")]
    public void Web_addresses_are_kept(string address)
    {
        var load = LoadText($$"""{ "store": { "moreAppsUrl": "{{address}}" } }""");

        Assert.Empty(load.Warnings);
        // The address comes back unaltered, query included, and plain http is accepted as well as
        // https.
        Assert.Equal(address, load.Configuration.Store.MoreAppsUrl);
    }

    [Fact]
    public void The_built_in_values_pass_every_check_a_file_must_pass()
    {
        // An empty object is a valid file that names nothing, unlike an empty file, which is an
        // error.
        var load = LoadText("{}");

        Assert.Null(load.Error);
        Assert.Empty(load.Warnings);
        // Compared by value, since a load that read a file need not return the Defaults instance
        // itself.
        Assert.Equal(Defaults, load.Configuration);
    }
}
