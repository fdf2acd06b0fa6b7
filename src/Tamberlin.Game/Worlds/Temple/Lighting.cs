using System.Collections;

namespace Tamberlin.Game.Worlds.Temple;

/// <summary>
/// Plays a light's intensity by itself: a fade at <see cref="lighting"/> units a second, or a flicker
/// between <see cref="minLight"/> and <see cref="maxLight"/>, with a blackout at the start, a
/// reversal, a hold and the flicker's end each at their own time after the start.
/// </summary>
public sealed class Lighting : Behaviour
{
    /// <summary>Intensity change per second; <see cref="setRev"/> reverses its sign.</summary>
    public float lighting = 1f;

    /// <summary>The light on this object, found on the first frame.</summary>
    public Light? lightPower;

    /// <summary>Blackout at the start, for <see cref="flashTimer"/> seconds.</summary>
    public bool flashFlg;

    public float flashTimer = 0.3f;

    // While set the fade stands still.
    private bool lightKeepFlg;

    /// <summary>Seconds after the start when <see cref="lighting"/> changes sign; 0 never.</summary>
    public float revOnTime;

    /// <summary>Seconds after the start when the hold begins; 0 never.</summary>
    public float keepOnTime;

    /// <summary>Length of the hold, seconds.</summary>
    public float keepTime;

    /// <summary>Flicker between <see cref="minLight"/> and <see cref="maxLight"/> instead of fading.</summary>
    public bool flashingFlg;

    public float minLight;

    public float maxLight = 1f;

    // The flicker's direction: true while going down.
    private bool lightOffFlg;

    /// <summary>Seconds after the start when the flicker ends; 0 never.</summary>
    public float flashingOff;

    /// <summary>If positive, the fade rate after the flicker ends.</summary>
    public float flashingOffPower;

    /// <summary>The intensity set when the flicker ends with a positive <see cref="flashingOffPower"/>.</summary>
    public float flashingOffIntensity = 1f;

    protected override void Start()
    {
        lightPower = GetComponent<Light>();
        if (lightPower is null)
        {
            Log.Warning($"Lighting on \"{name}\" has no light to drive");
            enabled = false;
            return;
        }
        StartCoroutine(flash());
        StartCoroutine(setRev());
        StartCoroutine(keepOn());
        StartCoroutine(setFlashingOff());
    }

    protected override void Update()
    {
        var light = lightPower!;
        float step = lighting * Time.deltaTime;
        float intensity = light.intensity;
        if (flashingFlg)
        {
            if (lightOffFlg)
            {
                intensity -= step;
                if (intensity <= minLight) lightOffFlg = false;
            }
            else
            {
                intensity += step;
                if (intensity > maxLight) lightOffFlg = true;
            }
            SetIntensity(intensity);
        }
        else if (intensity > 0f && light.enabled && !lightKeepFlg)
        {
            SetIntensity(intensity - step);
        }

        if (lightKeepFlg && keepTime > 0f)
        {
            keepTime -= Time.deltaTime;
            if (keepTime <= 0f) lightKeepFlg = false;
        }
    }

    // A light has no negative intensity: a fade ends dark, not below dark.
    private void SetIntensity(float value) => lightPower!.intensity = MathF.Max(0f, value);

    private IEnumerator flash()
    {
        if (!flashFlg) yield break;
        lightPower!.enabled = false;
        yield return new WaitForSeconds(flashTimer);
        lightPower.enabled = true;
    }

    private IEnumerator setRev()
    {
        if (revOnTime <= 0f) yield break;
        yield return new WaitForSeconds(revOnTime);
        lighting = -lighting;
    }

    private IEnumerator keepOn()
    {
        if (keepOnTime <= 0f) yield break;
        yield return new WaitForSeconds(keepOnTime);
        lightKeepFlg = true;
    }

    private IEnumerator setFlashingOff()
    {
        if (flashingOff <= 0f) yield break;
        yield return new WaitForSeconds(flashingOff);
        flashingFlg = false;
        if (flashingOffPower > 0f)
        {
            lightPower!.intensity = flashingOffIntensity;
            lighting = flashingOffPower;
        }
    }
}
