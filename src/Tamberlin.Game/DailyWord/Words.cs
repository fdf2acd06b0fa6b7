namespace Tamberlin.Game.DailyWord;

/// <summary>
/// One daily word as scene data: its letters in order and, per letter position, the pickup that
/// carries it, the picked flag a new day starts from, and its pictures while grey and once green.
/// All five lists have one entry per letter.
/// </summary>
[Serializable]
public sealed class Words
{
    public List<char> Alphabets = [];

    public List<SceneObject> CollectableAlphabets = [];

    public List<bool> IsAlphabetPicked = [];

    public Sprite[] GreyAlphabet = [];

    public Sprite[] GreenAlphabet = [];
}
