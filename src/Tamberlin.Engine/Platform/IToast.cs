namespace Tamberlin.Engine;

/// <summary>A short message shown over the game for a few seconds.</summary>
public interface IToast
{
    void Show(string message);
}
