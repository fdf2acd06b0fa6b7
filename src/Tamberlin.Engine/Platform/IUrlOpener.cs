namespace Tamberlin.Engine;

/// <summary>Hands an address to the system's browser or mail program. Reached through <see cref="Application.OpenURL"/>, which checks it first.</summary>
public interface IUrlOpener
{
    /// <summary>False when the address could not be handed over, so the game can tell the player.</summary>
    bool Open(string url);
}
