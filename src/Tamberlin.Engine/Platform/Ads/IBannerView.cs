namespace Tamberlin.Engine;

/// <summary>A banner of <see cref="IAdsSdk"/>, placed when it is created.</summary>
public interface IBannerView
{
    event Action? Loaded;

    event Action<string>? FailedToLoad;

    void Load(AdRequest request);

    void Show();

    void Destroy();
}
