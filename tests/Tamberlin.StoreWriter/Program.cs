using System.Globalization;
using Tamberlin.Engine;

// Writes rounds of game-like values through the preference store, forever, and says on stdout what
// it is about to write ("writing key kind value") and what each set has returned from ("acked ...").
// The kill test reads those lines to know which values the file must hold after a SIGKILL.
// Usage: Tamberlin.StoreWriter <store path> <first round>
if (args.Length != 2 || !long.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out long round))
{
    Console.Error.WriteLine("usage: Tamberlin.StoreWriter <store path> <first round>");
    return 2;
}

var output = Console.Out;
output.WriteLine("opening");
using var store = SqlitePreferenceStore.Open(args[0]);
if (store.WriteFailure is not null || store.OpenReport.Message is not null)
{
    Console.Error.WriteLine(store.OpenReport.Message ?? store.WriteFailure);
    return 1;
}

output.WriteLine("opened");
const string boolArray = "PlayerPrefsArray:Bool:Unlocked";
const string boolLength = "PlayerPrefsArray:Bool:L:Unlocked";
const string boolPrefix = "PlayerPrefsPlus:bool:";
for (; ; round++)
{
    output.WriteLine("round " + round.ToString(CultureInfo.InvariantCulture));
    // Every value differs from the one its key held before, so a lost write never looks like a kept one.
    SetInt("TotalCoins", (int)(round * 7 % 1_000_000_000));
    SetInt("TotalGems", (int)(round % 1_000_000_000));
    SetFloat("BestScore", round * 1.25f);
    SetFloat("BestDistance", round / 3f);
    SetString("LastRunner", "runner-" + round.ToString(CultureInfo.InvariantCulture));

    // An array laid out as the game keeps its bools: elements first, the length last. A 0 or 1 would
    // match a lost write half the time, so each element gets a number no earlier round wrote.
    int length = (int)(round % 6) + 1;
    for (int i = 0; i < length; i++) SetInt(boolPrefix + boolArray + i.ToString(CultureInfo.InvariantCulture), (int)((round * 8 + i) % 1_000_000_000));
    SetInt(boolLength, length);

    // The game saves now and then (end of a run, a purchase); that checkpoints the WAL.
    if (round % 4 == 0)
    {
        output.WriteLine("saving");
        store.Save();
        output.WriteLine("saved");
    }
}

void SetInt(string key, int value)
{
    string text = value.ToString(CultureInfo.InvariantCulture);
    output.WriteLine($"writing {key} int {text}");
    store.SetInt(key, value);
    output.WriteLine($"acked {key} int {text}");
}

// Floats go out as their bit pattern so the check compares them exactly.
void SetFloat(string key, float value)
{
    string text = BitConverter.SingleToInt32Bits(value).ToString(CultureInfo.InvariantCulture);
    output.WriteLine($"writing {key} float {text}");
    store.SetFloat(key, value);
    output.WriteLine($"acked {key} float {text}");
}

void SetString(string key, string value)
{
    output.WriteLine($"writing {key} string {value}");
    store.SetString(key, value);
    output.WriteLine($"acked {key} string {value}");
}
