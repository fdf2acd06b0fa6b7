using Tamberlin.Game.Player;
using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Run;

/// <summary>
/// The path generator. The player never moves forward: the chunks of the chosen scenery are cloned
/// once per run, two lie end to end and the rest wait in a pool; a chunk that has passed the player
/// is put back in the pool and a pool chunk is laid ahead. It also owns the path speed that every
/// scrolling object multiplies into its motion.
/// </summary>
public sealed class PathManager : Behaviour
{
    public static PathManager get = null!;

    /// <summary>The chunks' coin patterns and power-ups, reused from one recycle to the next.</summary>
    [NonSerialized] internal readonly PatternPool patterns = new();

    /// <summary>Path speed factor; chunks move 10 × speed units a second.</summary>
    public float speed;

    /// <summary>Chunk set of the beach and snow sceneries.</summary>
    public SceneObject[] chunks = [];

    /// <summary>Chunk set of the temple scenery ("templeMode" 1).</summary>
    public SceneObject[] templePath = [];

    /// <summary>Chunk set for "templeMode" 2.</summary>
    public SceneObject[] newPath = [];

    public static float chunkSize = 114.22f;

    public static Vector3 moveVector = new(0f, 0f, -1f);

    /// <summary>The chunk furthest ahead; the next one is laid relative to it.</summary>
    public static SceneObject? lastChunk;

    /// <summary>Every chunk clone of the current path, in creation order: the pool.</summary>
    public List<SceneObject> activePaths = [];

    private SceneObject? obj;
    private int number;
    private float currentSpeed;

    protected override void Awake() => get = this;

    // Every chunk of a path holds a coin pattern and a power-up, waiting in the pool too, and any
    // number of them may have drawn the same template: the pool starts with a clone of each template
    // for every chunk of one set that can draw it, so no recycle clones anything mid-run.
    protected override void Start()
    {
        var demand = new Dictionary<SceneObject, int>();
        foreach (var set in new[] { chunks, templePath, newPath })
        {
            var ofSet = new Dictionary<SceneObject, int>();
            foreach (var chunk in set)
            {
                if (chunk.GetComponent<Path_Chunk>() is not { } fill) continue;
                foreach (var template in fill.coins.Distinct()) ofSet[template] = ofSet.GetValueOrDefault(template) + 1;
                foreach (var template in fill.powerUps.Distinct()) ofSet[template] = ofSet.GetValueOrDefault(template) + 1;
            }
            foreach (var (template, count) in ofSet) demand[template] = Math.Max(count, demand.GetValueOrDefault(template));
        }
        foreach (var (template, count) in demand) patterns.Prewarm(template, count);
    }

    public void StartGame() => Path_Chunk_Generation();

    /// <summary>Builds the path afresh after <see cref="DestroyPath"/>.</summary>
    public void ReGeneratePath()
    {
        transform.DetachChildren();
        Path_Chunk_Generation();
    }

    public void DestroyPath()
    {
        foreach (var chunk in activePaths)
        {
            // The chunk's coin pattern and power-up go back to the pool, not down with the chunk.
            chunk.GetComponent<Path_Chunk>()?.ReturnPatterns();
            EngineObject.Destroy(chunk);
        }
        activePaths.Clear();
        transform.DetachChildren();
    }

    /// <summary>Recycles a chunk that has scrolled past the player: a pool chunk goes one length beyond the last.</summary>
    public void DestroyChunk(Transform moveElement)
    {
        moveElement.gameObject.SetActive(false);
        var p = lastChunk!.transform.position;
        var next = activePaths[getRandomNumber()];
        lastChunk = next;
        next.SetActive(true);
        next.transform.position = new Vector3(p.X, p.Y, p.Z + chunkSize);
        SpeedIncrease();
    }

    public void Reset() => speed = 1.1f;

    public void StopGame()
    {
        currentSpeed = speed;
        speed = 0f;
    }

    public void ResumeGame() => speed = currentSpeed;

    public void Booster() => speed = 3.0f;

    public void BoosterReset() => speed = 1.75f;

    private void Path_Chunk_Generation()
    {
        var set = DataManager.data.TempleMode switch
        {
            1 => templePath,
            2 => newPath,
            _ => chunks,
        };
        GeneratePath(set);
    }

    private void GeneratePath(SceneObject[] currentPath)
    {
        for (int i = 0; i < currentPath.Length; i++)
        {
            obj = EngineObject.Instantiate(currentPath[i]);
            obj.transform.SetParent(transform, true);
            activePaths.Add(obj);
            if (i < 2)
            {
                obj.transform.position = new Vector3(0f, -9f, chunkSize * i);
                lastChunk = obj;
            }
            else
            {
                obj.SetActive(false);
            }
        }
    }

    // The chunk just passed is a candidate too, so the draw ends while any chunk waits in the pool.
    private int getRandomNumber()
    {
        number = GameRandom.Range(0, activePaths.Count);
        while (activePaths[number].activeSelf) number = GameRandom.Range(0, activePaths.Count);
        return number;
    }

    // Runs in a chunk's physics step, so the frame time is the fixed step and every chunk adds the same.
    private void SpeedIncrease()
    {
        if (!EngineObject.Exists(_GameManager.Instance.activePlayer)) return;
        if ((double)speed > 1.7)
        {
            var movement = EngineObject.FindObjectOfType<PlayerMovement>();
            if (movement is not null) movement.playerAnimations.speed = 1.1f;
        }
        if ((double)speed <= 2.2) speed += Time.deltaTime * 1.75f;
    }
}
