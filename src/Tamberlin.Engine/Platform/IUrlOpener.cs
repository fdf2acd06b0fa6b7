namespace Tamberlin.Engine;

/// <summary>Hands an address to the system's browser or mail program. Reached through <see cref="Application.OpenURL"/>, which checks it first.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
