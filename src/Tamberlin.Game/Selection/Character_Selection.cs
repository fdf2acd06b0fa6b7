using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Selection;

/// <summary>
/// The character-selection screen. A preview dresses the runner's two shared materials in a
/// character's textures and stores nothing; only the confirming control stores the choice, which
/// the next spawn reads.
/// </summary>
public sealed class Character_Selection : Behaviour
{
    private const string OpenedKey = "CharacterSelection";
    private const float IntroTime = 6f;

    /// <summary>The texture <see cref="CurrentPlayerActive"/> shows for each character number.</summary>
    public List<Texture2D> Colors = [];

    /// <summary>The texture <see cref="currentMaterial"/> shows for each character number.</summary>
    public List<Texture2D> newTextures = [];

    public Material CurrentPlayerActive = null!;

    public Material currentMaterial = null!;

    /// <summary>The screen's intro, switched off a while after the screen opens.</summary>
    public Animation anim = null!;

    private int _currentPlayerSelected;

    /// <summary>The character last previewed, or the stored choice put back at start.</summary>
    public int Previewed => _currentPlayerSelected;

    protected override void OnEnable()
    {
        PlayerPrefs.SetInt(OpenedKey, 1);
        Invoke(nameof(EndAnim), IntroTime);
    }

    public void EndAnim() => anim.enabled = false;

    public void CurrentPlayerSelected(int number)
    {
        if (number < 0 || number >= Colors.Count || number >= newTextures.Count)
        {
            Log.Warning($"Character selection: there is no character {number} to preview (the screen offers {Math.Min(Colors.Count, newTextures.Count)}); the preview stays as it is");
            return;
        }
        _currentPlayerSelected = number;
        CurrentPlayerActive.mainTexture = Colors[number];
        currentMaterial.mainTexture = newTextures[number];
    }

    public void currentPlayer(int number) => DataManager.data.newPlayerSelected = number;

    /// <summary>The confirming control: stores the character last previewed.</summary>
    public void ConfirmCurrentPlayer() => currentPlayer(_currentPlayerSelected);

    /// <summary>
    /// Dresses the shared materials in the stored character. They are built in the first
    /// character's textures, so without this a new session would run that one whatever was chosen.
    /// </summary>
    public void ApplyStoredCharacter() => CurrentPlayerSelected(DataManager.data.newPlayerSelected);
}
