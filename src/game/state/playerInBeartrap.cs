/*
 * Each public method sets its picture to full alpha and starts a Show routine, which turns the
 * overlay object on, waits, and raises that overlay's flag. Update fades the picture while the
 * flag is up.
 */
using HouseEscape.UI;

namespace HouseEscape.Game.State;

/// <summary>The three red overlays on the game controller: caught in a trap, hit, bitten. Each shows at full
/// strength, holds three seconds, then fades out over 0.8 s.</summary>
public class playerInBeartrap : Behaviour
{
    public Image? bloodScreen, bloodScreenHit, bloodScreenBiten;
    public GameObject? bloodScreenTexture, bloodScreenHitTexture, bloodScreenBitenTexture;
    public bool bloodON, bloodHitON, bloodBitenON;

    public const float Hold = 3f, HitDelay = 0.8f, FadeSeconds = 0.8f;

    /// <summary>
    /// Alpha is set on each call because a finished fade leaves it just below 0.1.
    /// </summary>
    public void playerStuck() { StartRoutine(Show(bloodScreenTexture, 0f, () => bloodON = true)); SetAlpha(bloodScreen, 1f); }
    public void playerHit() { StartRoutine(Show(bloodScreenHitTexture, HitDelay, () => bloodHitON = true)); SetAlpha(bloodScreenHit, 1f); }
    public void playerBiten() { StartRoutine(Show(bloodScreenBitenTexture, 0f, () => bloodBitenON = true)); SetAlpha(bloodScreenBiten, 1f); }

    /// <summary>
    /// The flag is raised through a callback, since an iterator cannot take a ref parameter. For a
    /// hit that comes 0.8 + 3 = 3.8 s after the call.
    /// </summary>
    IEnumerator<object?> Show(GameObject? texture, float delay, Action fade)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        texture?.SetActive(true);
        yield return Wait.Seconds(Hold);
        fade();
    }

    protected override void Update()
    {
        bloodON = Fade(bloodON, bloodScreen, bloodScreenTexture);
        bloodHitON = Fade(bloodHitON, bloodScreenHit, bloodScreenHitTexture);
        bloodBitenON = Fade(bloodBitenON, bloodScreenBiten, bloodScreenBitenTexture);
    }

    bool Fade(bool on, Image? image, GameObject? texture)
    {
        if (!on) return false;
        if (image is null) return false;
        var c = image.color;
        // Alpha falls by 1 / 0.8 = 1.25 a second, so from 1 it passes the 0.1 cut-off after about
        // 0.72 s.
        c.a = Mathf.MoveTowards(c.a, 0f, Time.deltaTime / FadeSeconds);
        image.color = c;
        if (c.a >= 0.1f) return true;
        texture?.SetActive(false);
        return false;
    }

    static void SetAlpha(Image? image, float a)
    {
        if (image is null) return;
        var c = image.color;
        c.a = a;
        image.color = c;
    }
}
