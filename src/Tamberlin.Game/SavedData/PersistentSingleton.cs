namespace Tamberlin.Game.SavedData;

/// <summary>
/// A component of which one instance lives for the whole game: the first one kept survives scene
/// loads, later ones remove their objects, and asking for it when there is none makes one.
/// </summary>
public abstract class PersistentSingleton<T> : Behaviour where T : Behaviour, new()
{
    public static T? _instance;

    public static T Instance
    {
        get
        {
            if (EngineObject.Exists(_instance)) return _instance!;
            _instance = EngineObject.FindObjectOfType<T>();
            if (_instance is null)
            {
                // Its own creation step registers it and keeps it across loads.
                _instance = new SceneObject("").AddComponent<T>();
            }
            return _instance;
        }
    }

    protected override void Awake()
    {
        // The one being registered may already be this component, when the getter above made it
        // while the scene was still being built and creation steps were held back.
        if (!EngineObject.Exists(_instance) || ReferenceEquals(_instance, this))
        {
            _instance = (T)(Behaviour)this;
            EngineObject.DontDestroyOnLoad(gameObject);
        }
        else
        {
            EngineObject.Destroy(gameObject);
        }
    }
}
