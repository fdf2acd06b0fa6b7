using Tamberlin.Game.Audio;
using Tamberlin.Game.Hud;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Missions;
using Tamberlin.Game.Player;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Score;
using Tamberlin.Game.Store;

namespace Tamberlin.Game.Pickups;

/// <summary>
/// What the player's trigger volume does with what it touches: coins and the coin-like collectibles
/// are counted, power-ups switch on, and fire or the devil end the run unless a protecting power-up
/// is on. Every power-up is switched off again by a timed call on this component, which ends like a
/// routine with the object's deactivation, so it belongs to this player object: a new player starts
/// with everything off.
/// </summary>
public sealed class _Player_PickUps : Behaviour
{
    private const int CoconutsBeforeBonus = 5;
    private const int CoconutBonus = 100;
    private const int BarRewardCoins = 100;
    private const int BarPowerUpDistance = 2000;
    private const int SkyModeWithoutBalloon = 1;
    private const float BalloonFlightTime = 7.5f;
    private const float FlightEndAfterReactivation = 3f;
    private const float EffectsTime = 1.5f;
    private const float LandingTime = 0.5f;
    private const float ProtectedAfterLanding = 1f;
    private const float PowerUpsOffDelay = 3f;
    private const string BalloonTag = "Ballon";

    public SceneObject shieldPrefab = null!;
    public SceneObject magnetBar = null!;

    // The HUD's badges of the other timed power-ups; a scene without them shows none.
    public SceneObject? shieldBadge;
    public SceneObject? boosterBadge;
    public SceneObject? doubleCoinsBadge;
    public SceneObject _BoosterPrefab = null!;
    public SceneObject _BallonObject = null!;

    /// <summary>The character model, hidden while the balloon flies.</summary>
    public SceneObject player = null!;

    /// <summary>The puff when a balloon flight starts and ends.</summary>
    public ParticleSystem effects = null!;

    public SceneObject magnetGameObject = null!;

    /// <summary>Protects from every hazard; the balloon sets it too.</summary>
    public bool shieldActive;

    public bool boostUp;
    private bool doubleCoins;
    public bool Magnetpick;

    public string coinTag;
    public List<string> fireEmojiTag;
    public string DevilEmojiTag;
    public string MagnetTag;
    public string shieldTag;
    public string sunGlassesTag;
    public string Booster;
    public string BigDiamond;
    public string coconut;

    /// <summary>Coconuts since the last coconut bonus.</summary>
    public int coconutCount;

    internal bool deathByHit;

    // Counts of this player object's life, reported to the missions.
    public int _CurrentMagnetPickInOneRun;
    public int _ShieldPickUp;
    public int _SpeedBoosterPickUp;
    public int _ScoreBoosterPicksup;

    [NonSerialized] private PlayerMovement movement = null!;

    // The ends of the power-ups, made once so starting one allocates nothing.
    [NonSerialized] private readonly Action endBooster, endShield, endDoubleCoins, endMagnet, endFlight;

    public _Player_PickUps()
    {
        endBooster = EndBooster;
        endShield = EndShield;
        endDoubleCoins = EndDoubleCoins;
        endMagnet = EndMagnet;
        endFlight = EndFlight;
        coinTag = "coin";
        fireEmojiTag = [];
        DevilEmojiTag = "Devil";
        MagnetTag = "Magnet";
        shieldTag = "Shield";
        sunGlassesTag = "Sunglasses";
        Booster = "Booster";
        BigDiamond = "BigDiamond";
        coconut = "coconut";
    }

    protected override void Awake() => movement = GetComponent<PlayerMovement>()!;

    protected override void Start()
    {
        fireEmojiTag.Add("Fire");
        fireEmojiTag.Add("LFire");
        fireEmojiTag.Add("RFire");
        magnetGameObject.SetActive(false);
        Magnetpick = false;
        _GameManager.Instance.isMagnetPick = false;
    }

    // Routines end with the deactivation (the resume countdown), so the protecting power-ups are
    // switched off by a delayed call instead, which keeps running while the object is inactive.
    protected override void OnDisable() => Invoke(nameof(PowerUpsOff), PowerUpsOffDelay);

    // A flight cut off by the countdown still has to land.
    protected override void OnEnable()
    {
        if (movement.isFlying) ResetBallon(FlightEndAfterReactivation);
    }

    // A lost player takes the ends of its power-ups along: the sky row of a flight, and the HUD's
    // magnet bar, which would otherwise show through the next countdown.
    protected override void OnDestroy()
    {
        if (movement is { isFlying: true }) GenerateUpperCoins.instance.DestroyUpperCoins();
        if (Magnetpick && EngineObject.Exists(magnetBar)) magnetBar.SetActive(false);
        HideBadges();
    }

    protected override void OnTriggerEnter(Collider coll)
    {
        var pickup = coll.gameObject;
        var tag = pickup.tag;
        if (tag == coinTag) TakeCoin(pickup);
        else if (fireEmojiTag.Contains(tag)) HitFire();
        else if (tag == DevilEmojiTag) HitDevil();
        else if (tag == MagnetTag) TakeMagnet(pickup);
        else if (tag == Booster) TakeBooster(pickup);
        else if (tag == shieldTag) TakeShield(pickup);
        else if (tag == sunGlassesTag) TakeSunglasses(pickup);
        else if (tag == BigDiamond) TakeBigDiamond(pickup);
        else if (tag == coconut) TakeCoconut(pickup);
        else if (tag == BalloonTag) TakeBalloon(pickup);
    }

    private void TakeCoin(SceneObject pickup)
    {
        _ScoreManager.Instance.Coins_Update(doubleCoins ? 2 : 1);
        pickup.SetActive(false);
        _SoundManager.Instance.CoinPickUp();
        HUD_Menu.instance.UpdateFillingBar();
    }

    private void HitFire()
    {
        if (IsProtected()) return;
        deathByHit = true;
        _SoundManager.Instance.DeathSound();
        gameObject.SetActive(false);
        _GameManager.Instance.ShowSaveMePanel();
        _GameManager.Instance.deathByHit = deathByHit;
    }

    private void HitDevil()
    {
        if (IsProtected()) return;
        deathByHit = true;
        _GameManager.Instance.deathByHit = true;
        _SoundManager.Instance.DeathSound();
        gameObject.SetActive(false);
        _GameManager.Instance.ShowSaveMePanel();
    }

    // A run that is already over cannot be lost a second time.
    private bool IsProtected() => shieldActive || boostUp || _GameManager.Instance.isPlayerDead;

    private void TakeMagnet(SceneObject pickup)
    {
        if (!Magnetpick) StartMagnet();
        pickup.SetActive(false);
        _CurrentMagnetPickInOneRun++;
        MagnetsChecking();
    }

    private void TakeBooster(SceneObject pickup)
    {
        _SoundManager.Instance.ObjectPickUp();
        pickup.SetActive(false);
        if (boostUp) return;
        _SpeedBoosterPickUp++;
        _ObjectiveManager.Instance.IsObjectiveComplete(_SpeedBoosterPickUp, "Speed Booster");
        StartBooster();
    }

    private void TakeShield(SceneObject pickup)
    {
        if (!shieldActive)
        {
            _ShieldPickUp++;
            _ObjectiveManager.Instance.IsObjectiveComplete(_ShieldPickUp, "Shield");
            StartShield();
        }
        pickup.SetActive(false);
        _SoundManager.Instance.ObjectPickUp();
    }

    // Already on: the glasses stay where they are, untouched and silent.
    private void TakeSunglasses(SceneObject pickup)
    {
        if (doubleCoins) return;
        _SoundManager.Instance.ObjectPickUp();
        doubleCoins = true;
        HUD_Menu.instance.PowerUpTextShow("2x");
        _ScoreBoosterPicksup++;
        _ObjectiveManager.Instance.IsObjectiveComplete(_ScoreBoosterPicksup, "Score Boosters");
        ResetDoubleCoinsTIme();
        pickup.SetActive(false);
    }

    private static void TakeBigDiamond(SceneObject pickup)
    {
        _ScoreManager.Instance.UpdateRedDiamonds();
        pickup.SetActive(false);
        _SoundManager.Instance.CoinPickUp();
    }

    // Every sixth coconut pays a bonus; it is neither doubled nor a step of the power bar.
    private void TakeCoconut(SceneObject pickup)
    {
        if (coconutCount < CoconutsBeforeBonus)
        {
            coconutCount++;
        }
        else
        {
            _ScoreManager.Instance.Coins_Update(CoconutBonus);
            coconutCount = 0;
        }
        pickup.SetActive(false);
        _SoundManager.Instance.CoinPickUp();
    }

    private void TakeBalloon(SceneObject pickup)
    {
        if (DataManager.data.SelectedMode == SkyModeWithoutBalloon)
        {
            pickup.SetActive(false);
            return;
        }
        ShowEffects();
        _BallonObject.SetActive(true);
        player.SetActive(false);
        _BoosterPrefab.SetActive(false);
        shieldPrefab.SetActive(false);
        shieldActive = true;
        pickup.SetActive(false);
        movement.isFlying = true;
        GenerateUpperCoins.instance.GenerateCoins();
        ResetBallon(BalloonFlightTime);
    }

    /// <summary>The full power bar's reward: coins early in a run, later a random power-up unless that one is on.</summary>
    public void RandomPowerUpOnBarFill()
    {
        if (_ScoreManager.Instance._DistanceCovered < BarPowerUpDistance)
        {
            _ScoreManager.Instance.Coins_Update(BarRewardCoins);
            HUD_Menu.instance.PowerUpTextShow(GameText.Of("100 Coins"));
            return;
        }
        switch (GameRandom.Range(0, 4))
        {
            case 0:
                if (!shieldActive) StartShield();
                break;
            case 1:
                if (!doubleCoins)
                {
                    _SoundManager.Instance.ObjectPickUp();
                    doubleCoins = true;
                    ResetDoubleCoinsTIme();
                }
                break;
            case 2:
                if (!boostUp) StartBooster();
                break;
            default:
                if (!Magnetpick) StartMagnet();
                break;
        }
    }

    private void StartShield()
    {
        HUD_Menu.instance.PowerUpTextShow(GameText.Of("Shield"));
        shieldPrefab.SetActive(true);
        shieldActive = true;
        ResetShieldTime();
    }

    private void StartBooster()
    {
        HUD_Menu.instance.PowerUpTextShow(GameText.Of("Speed Booster"));
        PathManager.get.Booster();
        _BoosterPrefab.SetActive(true);
        boostUp = true;
        ResetBoosterTime();
    }

    private void StartMagnet()
    {
        magnetGameObject.SetActive(true);
        Magnetpick = true;
        _GameManager.Instance.isMagnetPick = true;
        magnetBar.SetActive(true);
        ResetMagnetTime();
    }

    public void ShowEffects()
    {
        effects.gameObject.SetActive(true);
        effects.Stop();
        effects.Play();
        Invoke(nameof(ResetEffect), EffectsTime);
    }

    public void ResetEffect() => effects.gameObject.SetActive(false);

    public void MagnetsChecking() => _ObjectiveManager.Instance.IsObjectiveComplete(_CurrentMagnetPickInOneRun, "Magnets");

    // Each duration is read when its power-up starts, so an upgrade changes only later ones.

    public void ResetBoosterTime() => StartTimed(_StoreManagers.instance._BoosterTime, endBooster, boosterBadge);

    public void ResetShieldTime() => StartTimed(_StoreManagers.instance._ShieldTime, endShield, shieldBadge);

    public void ResetDoubleCoinsTIme() => StartTimed(_StoreManagers.instance._DoubleCoinsDistance, endDoubleCoins, doubleCoinsBadge);

    public void ResetMagnetTime() => StartTimed(_StoreManagers.instance._MagnetsTime, endMagnet, magnetBar);

    // The power-up's end is called after its time, and its badge counts that time down meanwhile.
    private void StartTimed(float time, Action end, SceneObject? badge)
    {
        StartTimedCall(time, end);
        if (!EngineObject.Exists(badge)) return;
        badge!.SetActive(true);
        badge.GetComponent<PowerUpTimeLeft>()?.Begin(time);
    }

    private static void Hide(SceneObject? badge)
    {
        if (EngineObject.Exists(badge)) badge!.SetActive(false);
    }

    // A lost runner, or the resume countdown, ends their timers: there is no time left to show.
    private void HideBadges()
    {
        Hide(shieldBadge);
        Hide(boosterBadge);
        Hide(doubleCoinsBadge);
    }

    /// <summary>Ends a flight after <paramref name="time"/> s: the sky row goes, the landing and the relief follow.</summary>
    public void ResetBallon(float time) => StartTimedCall(time, endFlight);

    private void EndBooster()
    {
        PathManager.get.BoosterReset();
        _BoosterPrefab.SetActive(false);
        boostUp = false;
        Hide(boosterBadge);
    }

    private void EndShield()
    {
        shieldPrefab.SetActive(false);
        shieldActive = false;
        Hide(shieldBadge);
    }

    private void EndDoubleCoins()
    {
        doubleCoins = false;
        Hide(doubleCoinsBadge);
    }

    private void EndMagnet()
    {
        Magnetpick = false;
        _GameManager.Instance.isMagnetPick = false;
        magnetBar.SetActive(false);
        magnetGameObject.SetActive(false);
    }

    private void EndFlight()
    {
        movement.isFlying = false;
        GenerateUpperCoins.instance.DestroyUpperCoins();
        Invoke(nameof(BallonReset), LandingTime);
        Invoke(nameof(ReliefTime), ProtectedAfterLanding);
    }

    public void BallonReset()
    {
        _BallonObject.SetActive(false);
        player.SetActive(true);
        movement.isFlying = false;
        ShowEffects();
    }

    /// <summary>The protection of a flight, and of any shield still running, ends here.</summary>
    public void ReliefTime() => shieldActive = false;

    /// <summary>The resume countdown cut the routines short; the protecting power-ups end here instead.</summary>
    public void PowerUpsOff()
    {
        if (boostUp) SlowTheStoppedPath();
        Magnetpick = false;
        boostUp = false;
        _GameManager.Instance.isMagnetPick = false;
        shieldActive = false;
        shieldPrefab.SetActive(false);
        _BoosterPrefab.SetActive(false);
        magnetBar.SetActive(false);
        magnetGameObject.SetActive(false);
        HideBadges();
    }

    // The countdown resumes the path at the speed saved when it stopped, which was the booster's;
    // without this the rest of the run would go on at booster speed with no protection.
    private static void SlowTheStoppedPath()
    {
        var path = PathManager.get;
        if (path.speed != 0f) return;
        path.BoosterReset();
        path.StopGame();
    }
}
