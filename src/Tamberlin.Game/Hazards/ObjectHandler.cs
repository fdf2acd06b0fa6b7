using Tamberlin.Game.Run;

namespace Tamberlin.Game.Hazards;

/// <summary>
/// The pool of loose obstacles and coins: one clone per template, and every <see cref="spwningTime"/>
/// seconds one of them is put at a random spot ahead of the player, from where it scrolls with the
/// path until a boundary behind the player hands it back.
/// </summary>
public sealed class ObjectHandler : Behaviour
{
    public const string FireTag = "Fire";
    public const string LeftFireTag = "LFire";
    public const string RightFireTag = "RFire";
    public const string CoinTag = "coin";
    public const float SideFireX = 1.5f;
    public const float LooseHalfWidth = 2f;
    public const float CoinHeight = 0.7f;
    public const float OverheadHeight = 2f;

    public static ObjectHandler instance = null!;

    public SceneObject[] objectsToSpwn = [];

    /// <summary>Seconds between two placements.</summary>
    public float spwningTime;

    /// <summary>Farthest z of a placement.</summary>
    public float maxRange;

    /// <summary>Nearest z of a placement.</summary>
    public float minRange;

    private float time;
    private readonly List<SceneObject> objectList = [];

    // The last pick: the next draw avoids it, so an object is never pulled away while just placed.
    private int nextIndex;

    protected override void Start()
    {
        instance = this;
        time = spwningTime;
        for (int i = 0; i < objectsToSpwn.Length; i++)
        {
            var clone = EngineObject.Instantiate(objectsToSpwn[i]);
            var scroller = clone.GetComponent<ObjectScripts>();
            if (scroller is null) Log.Warning($"Obstacle pool: \"{clone.name}\" has no ObjectScripts, so it neither scrolls nor returns to the pool");
            else scroller.index = i;
            clone.SetActive(false);
            clone.transform.SetParent(transform);
            objectList.Add(clone);
        }
        if (objectList.Count == 0) return;
        if (minRange > maxRange) Log.Warning($"Obstacle pool: minRange {minRange} is beyond maxRange {maxRange}; every placement is at {minRange}");
        if (time <= 0f) Log.Warning($"Obstacle pool: spwningTime {spwningTime} is not positive; only one object is placed");
        InvokeRepeating(nameof(ObjectPosition), 0f, time);
    }

    /// <summary>Puts one pool object ahead of the player and lets it scroll.</summary>
    public void ObjectPosition()
    {
        int count = objectList.Count;
        int index = 0;
        // A single object has nothing to alternate with and is placed every time.
        if (count > 1)
        {
            do index = GameRandom.Range(0, count);
            while (index == nextIndex);
        }
        nextIndex = index;

        var chosen = objectList[index];
        float x, y;
        switch (chosen.tag)
        {
            case FireTag: x = 0f; y = 0f; break;
            case LeftFireTag: x = -SideFireX; y = 0f; break;
            case RightFireTag: x = SideFireX; y = 0f; break;
            default:
                x = GameRandom.Range(-LooseHalfWidth, LooseHalfWidth);
                y = chosen.tag == CoinTag ? CoinHeight : OverheadHeight;
                break;
        }
        float z = GameRandom.Range(minRange, maxRange);
        chosen.transform.position = new Vector3(x, y, z);
        chosen.SetActive(true);
    }

    /// <summary>Puts a pool object that reached a boundary back to wait.</summary>
    public void DestroyObject(int index) => objectList[index].SetActive(false);
}
