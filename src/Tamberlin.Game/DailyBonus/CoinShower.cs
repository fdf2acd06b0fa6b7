namespace Tamberlin.Game.DailyBonus;

/// <summary>
/// A burst of coins thrown up from one point that spin, fall back out of the screen and fade. It
/// plays from the start each time its object is shown and hides the object when it is over. It runs
/// in real time, so it plays out whatever the game's time scale.
/// </summary>
public sealed class CoinShower : Behaviour
{
    public Image[] coins = [];

    /// <summary>Each coin's throw, in canvas units a second.</summary>
    public Vector2[] launchVelocities = [];

    /// <summary>Each coin's wait before it is thrown, in seconds, so the burst pours out rather than pops.</summary>
    public float[] launchDelays = [];

    /// <summary>Each coin's turns a second about its upright axis.</summary>
    public float[] spinRates = [];

    public Vector2 origin;
    public float gravity = 2600f;
    public float duration = 1.9f;
    public float fadeTime = 0.5f;

    [NonSerialized] private float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Place();
    }

    protected override void Update()
    {
        elapsed += Time.unscaledDeltaTime;
        if (elapsed >= duration)
        {
            gameObject.SetActive(false);
            return;
        }
        Place();
    }

    private void Place()
    {
        float fade = Math.Clamp((duration - elapsed) / fadeTime, 0f, 1f);
        for (int i = 0; i < coins.Length; i++)
        {
            var coin = coins[i];
            float t = elapsed - launchDelays[i];
            var colour = coin.color;
            colour.a = t < 0f ? 0f : fade;
            coin.color = colour;
            if (t < 0f) t = 0f;
            var rect = coin.rectTransform;
            rect.anchoredPosition = origin + launchVelocities[i] * t + new Vector2(0f, -0.5f * gravity * t * t);
            // A coin seen edge-on keeps a sliver of width, as a real one does.
            float face = MathF.Max(0.15f, MathF.Abs(MathF.Cos(MathF.Tau * spinRates[i] * t)));
            rect.localScale = new Vector3(face, 1f, 1f);
        }
    }
}
