/*
 * Plays the Controls tour in one window size per case, then judges it from the UI dump the game
 * left in the data folder. The shots are put in a dictionary by name, and the test first makes
 * sure none is missing, since the lookups further down would otherwise fail without saying what
 * the game printed. Layout is checked over all shots together; the texts are then followed through
 * the rebinding, and the saved key file comes last.
 */
using Tamberlin.Desktop.Hosting;
using Xunit.Abstractions;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// The Controls card in the window, in German, from a narrow phone shape to an ultra-wide screen: every
/// text fits and stays readable by <see cref="LayoutRules"/>, the rebinding shows on the card, and the
/// key is in the data folder afterwards.
/// </summary>
public sealed class ControlsWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Larger than the widest (2560) and the tallest (1080) window in the table, so each one fits
    /// on the screen whole.
    /// </summary>
    private const string Screen = "2600x1500x24";

    [OwnServerTheory]
    [InlineData("540x960")]
    [InlineData("1280x720")]
    [InlineData("1920x1080")]
    [InlineData("2560x1080")]
    public void The_card_fits_every_window_rebinds_jump_to_J_and_keeps_it_in_the_data_folder(string size)
    {
        using var data = new TempDataFolder();
        var run = Tour.Controls.Play(data, ["--size", size], Screen);
        output.WriteLine(run.ToString());
        var shots = TourShot.Load(Tour.DumpOf(data)).ToDictionary(s => s.Name);
        var missing = Tour.Controls.Shots.Where(name => !shots.ContainsKey(name)).ToList();
        Assert.True(missing.Count == 0, $"shots not taken: {string.Join(", ", missing)}\n{run}");

        var faults = shots.Values.SelectMany(LayoutRules.Faults).ToList();
        // Twelve faults at most go into the message, but a single one fails the test.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)));

        const string jump = "Controls/Card/Jump/Key/Label";
        Assert.True(shots["controls-settings.png"].CanPress("Settings Popup/Card/Controls Button"));
        var card = shots["controls-card.png"];
        Assert.True(card.ShowsText("Steuerung") && card.ShowsText("Tastatur") && card.ShowsText("Maus"), card.Describe());
        Assert.Equal("↑", card.TextOf(jump));
        Assert.Equal("Drücke eine Taste...", shots["controls-listening.png"].TextOf(jump));
        Assert.Equal("↓ ist schon für Rutschen belegt", shots["controls-taken.png"].TextOf("Controls/Card/Message"));
        Assert.Equal("J", shots["controls-bound.png"].TextOf(jump));
        Assert.True(shots["controls-pause.png"].CanPress("PauseMenu/Card/Controls Button"));
        Assert.Equal("J", shots["controls-over-pause.png"].TextOf(jump));
        var back = shots["controls-back-to-pause.png"];
        // Finding no key button shows that the Controls card has closed, not just that Resume can
        // be pressed beneath it.
        Assert.True(back.CanPress("PauseMenu/Card/Resume") && back.Find("Controls/Card/Jump/Key") is null, back.Describe());

        Assert.Contains("\"Jump\": \"J\"", File.ReadAllText(data.File(KeyBindingsFile.FileName)));
        Assert.Equal(0, run.ExitCode);
    }
}
