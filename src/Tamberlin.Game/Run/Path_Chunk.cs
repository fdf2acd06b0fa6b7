using Tamberlin.Game.DailyWord;
using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Run;

/// <summary>
/// One chunk of road and scenery: scrolls towards the player, goes back to the generator's pool once
/// it has passed, and carries a fresh coin pattern and a power-up or a letter at every appearance.
/// </summary>
public sealed class Path_Chunk : Behaviour
{
    // Beyond this world z a chunk lies wholly behind the player.
    private const float RecycleLine = -120f;
    private const float ScrollFactor = 10f;
    private static readonly Vector3 PickupLift = new(0f, 1.5f, 0f);

    /// <summary>Coin patterns; one is cloned per fill.</summary>
    public SceneObject[] coins = [];

    public Transform? Coinspawner;

    /// <summary>Where a letter of the daily word goes on chunks without power-ups.</summary>
    public Transform? wordSpawner;

    public SceneObject[] powerUps = [];

    public SceneObject[] PowerUpSpawnPos = [];

    /// <summary>Water-wave decoration, hidden in the snow scenery.</summary>
    public SceneObject? wave;

    private SceneObject? gm;
    private SceneObject? world;
    private bool worldFromPool;

    // The opening chunk, tagged "1", starts empty so the run begins on a clear road.
    // Made with the path: every fill parents a coin pattern and a power-up or a letter here.
    protected override void Awake() => transform.ReserveChildren(2);

    protected override void Start()
    {
        if (!CompareTag("1"))
        {
            CoinsSpawner();
            PowerUpSpawner();
        }
        wave?.SetActive(DataManager.data.SelectedMode != 1);
    }

    protected override void Update()
    {
        transform.Translate(PathManager.moveVector * PathManager.get.speed * Time.deltaTime * ScrollFactor);
    }

    protected override void FixedUpdate()
    {
        if (transform.position.Z >= RecycleLine) return;
        PathManager.get.DestroyChunk(transform);
        ReturnPatterns();
        CoinsSpawner();
        PowerUpSpawner();
    }

    /// <summary>
    /// Gives the coin pattern and the power-up back to the generator's pool and a letter back to the
    /// daily word's, at a recycle and before the chunk is destroyed with its path.
    /// </summary>
    internal void ReturnPatterns()
    {
        var pool = PathManager.get.patterns;
        pool.Return(gm);
        if (worldFromPool) pool.Return(world);
        else if (EngineObject.Exists(_DailyChallengeManager.Instance)) _DailyChallengeManager.Instance.ReturnAlphabet(world);
        else EngineObject.Destroy(world);
        gm = null;
        world = null;
        worldFromPool = false;
    }

    public void SpawnObject()
    {
        CoinsSpawner();
        PowerUpSpawner();
    }

    public void CoinsSpawner()
    {
        if (coins is null || coins.Length == 0) return;
        gm = PathManager.get.patterns.Rent(coins[GameRandom.Range(0, coins.Length)]);
        gm.transform.position = Coinspawner!.position;
        gm.transform.SetParent(transform, true);
    }

    public void PowerUpSpawner()
    {
        if (powerUps is not null && powerUps.Length > 0)
        {
            world = PathManager.get.patterns.Rent(powerUps[GameRandom.Range(0, powerUps.Length)]);
            worldFromPool = true;
            var place = PowerUpSpawnPos[GameRandom.Range(0, PowerUpSpawnPos.Length)];
            world.transform.position = place.transform.position + PickupLift;
            world.transform.SetParent(transform, true);
            return;
        }
        worldFromPool = false;
        if (wordSpawner is null) return;
        world = _DailyChallengeManager.Instance.GetAlphabet();
        if (world is null) return;
        world.transform.SetParent(transform, true);
        world.transform.position = wordSpawner.position + PickupLift;
    }
}
