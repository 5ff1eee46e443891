using HouseEscape.Game.State;

namespace HouseEscape.Game.Enemy;

/// <summary>Hits, stuns and knock-outs: the first set hit flag lays her low in its own way (a limp body, a
/// shoved body or a frozen statue), a message tells the player how long she is gone, and her return is left
/// to the body the knock-out leaves. Pepper staggers and then blinds her for half a minute.</summary>
public partial class EnemyAIVetla
{
    /// <summary>Her kinds of knock-out, each with its delay before the body and its template.</summary>
    public enum KnockOut { Arrow, Gun, Car, Freeze, Sauna }

    /// <summary>Seconds between the hit and the body: arrow and sauna 3, freeze 2.5, gun and car none.</summary>
    public static float DelayOf(KnockOut kind) => kind switch
    {
        KnockOut.Arrow or KnockOut.Sauna => 3f,
        KnockOut.Freeze => 2.5f,
        _ => 0f,
    };

    partial void PhaseC_KnockOutStart(ref bool endStep)
    {
        KnockOut? kind = hitByArrow ? KnockOut.Arrow : hitByGun ? KnockOut.Gun : hitByCar ? KnockOut.Car : freeze ? KnockOut.Freeze : null;
        if (kind is not { } k) return;
        var music = VetlaHuntMusicHolder?.GetComponent<fadeUpDownVetlaHunt>();
        if (music is not null) music.vetlaDead = true;
        if (!ragdollSpawn)
        {
            ragdollSpawn = true;
            if (navComponent is not null) navComponent.speed = 0f;
            switch (k)
            {
                case KnockOut.Arrow:
                    tag = "Untagged";
                    CrossFadeAt("arrowHit", 0.8f);
                    StartRoutine(vetlaHitByArrow());
                    break;
                case KnockOut.Gun:
                    StartRoutine(vetlaHitByGun());
                    break;
                case KnockOut.Car:
                    tag = "Untagged";
                    StartRoutine(vetlaHitByCar());
                    break;
                case KnockOut.Freeze:
                    tag = "Untagged";
                    CrossFadeAt("freezeTrap", 1f);
                    StartRoutine(vetlaFreeze());
                    break;
            }
        }
        if (huntPlayer) world.Trace.Write(TraceEvents.VetlaHunt, ("state", "end"));
        huntPlayer = false;
    }

    void CrossFadeAt(string clip, float rate)
    {
        var anim = Anim;
        if (anim?[clip] is { } state) state.speed = rate;
        anim?.CrossFade(clip);
    }

    public IEnumerator<object?> vetlaHitByArrow() => KnockOutSequence(bastuKilled && !hitByArrow ? KnockOut.Sauna : KnockOut.Arrow);
    public IEnumerator<object?> vetlaHitByCar() => KnockOutSequence(KnockOut.Car);
    public IEnumerator<object?> vetlaHitByGun() => KnockOutSequence(KnockOut.Gun);
    public IEnumerator<object?> vetlaFreeze() => KnockOutSequence(KnockOut.Freeze);

    IEnumerator<object?> KnockOutSequence(KnockOut kind)
    {
        float delay = DelayOf(kind);
        if (delay > 0f) yield return Wait.Seconds(delay);
        var dead = gameController?.GetComponent<playerDead>();
        if (dead is not null && dead.endSceneRunning) yield break;
        var template = kind switch { KnockOut.Gun => vetlaForceRagdoll, KnockOut.Freeze => vetlaFreezedoll, _ => vetlaRagdoll };
        if (template is not null) Instantiate(template.gameObject, transform.position, transform.rotation);
        vetlaDisaper?.SetActive(false);
        world.Trace.Write(TraceEvents.Knockout, ("cause", CauseName(kind)), ("returnAfter", ReturnAfter(kind)));

        int difficulty = Settings.GetIntChecked(SettingsKeys.DiffData);
        bool shot = kind == KnockOut.Gun;
        var message = difficulty switch
        {
            Difficulty.Normal => shot ? vetlaGoneNormalShotText : vetlaGoneNormalText1,
            Difficulty.Easy => shot ? vetlaGoneEasyShotText : vetlaGoneEasyText1,
            Difficulty.Hard => shot ? vetlaGoneHardShotText : vetlaGoneHardText1,
            Difficulty.Extreme or 5 => shot ? vetlaGoneExtremeShotText : vetlaGoneExtremeText1,
            _ => null,
        };
        var text = message?.GetComponent<VetlaGoneText>();
        if (text is not null) text.textOnOff = true;
    }

    /// <summary>What the trace calls a knock-out: the gun's "explosion" when the gas can did it.</summary>
    string CauseName(KnockOut kind) => kind switch
    {
        KnockOut.Arrow => "arrow",
        KnockOut.Gun => HitByExplosion ? "explosion" : "gun",
        KnockOut.Car => "car",
        KnockOut.Freeze => "freeze",
        _ => "sauna",
    };

    /// <summary>Set by the explosion beside <see cref="hitByGun"/>; the trace tells the two apart.</summary>
    public bool HitByExplosion { get; set; }

    /// <summary>Seconds from the hit until she walks again, as the body and the return timer will take them.</summary>
    public float ReturnAfter(KnockOut kind)
    {
        int difficulty = Settings.GetIntChecked(SettingsKeys.DiffData);
        float figure = difficulty == Difficulty.Extreme ? 15f : KnockOutFigureSeconds;
        float? timer = kind == KnockOut.Gun ? vetlaRestart.SecondTime(difficulty) : vetlaRestart.FirstTime(difficulty);
        return DelayOf(kind) + figure + KnockOutFadeSeconds + (timer ?? 0f);
    }

    /// <summary>How long a knocked-out body lies before it fades, and how long the fade takes.</summary>
    public const float KnockOutFigureSeconds = 10f, KnockOutFadeSeconds = 5f;

    // ---- pepper ----

    public void vetlaHitByPepper()
    {
        if (navComponent is not null) navComponent.speed = 0f;
        Anim?.CrossFade("pepperHit", 0.3f);
        world.Trace.Write(TraceEvents.Pepper, ("state", "stagger"));
    }

    public void pepperAnimDone() => newNav();

    partial void PhaseH_PepperBlindness(float dt, ref bool endStep)
    {
        if (!hitByPepper) return;
        var rootCollider = GetComponent<Collider>();
        var eye = vetlaEye?.GetComponent<EnemyEye>();
        if (!playerGetCaught)
        {
            huntPlayer = false;
            if (Settings.GetInt(SettingsKeys.NightMareOnOff) == 1)
            {
                var music = VetlaHuntMusicHolder?.GetComponent<fadeUpDownVetlaHunt>();
                if (music is not null) music.startFade = false;
            }
            vetlaLock?.SetActive(true);
            seePlayer = vetlaIsFollow = playerNearVetla = false;
            SetCloseSense(rootCollider, false);
            if (eye is not null) eye.enabled = false;
            blindTimer -= dt;
            if (blindTimer < 0f)
            {
                SetCloseSense(rootCollider, true);
                if (eye is not null) eye.enabled = true;
                vetlaCloseTrigger?.SetActive(false);
                vetlaLock?.SetActive(false);
                hitByPepper = false;
                blindTimer = 30f;
                vetlaPepperReact = false;
                world.Trace.Write(TraceEvents.Pepper, ("state", "seen"));
            }
            if (!vetlaPepperReact)
            {
                vetlaPepperReact = true;
                vetlaHitByPepper();
                if (hitByPepper) world.Trace.Write(TraceEvents.Pepper, ("state", "blind"));
            }
        }
        else
        {
            vetlaLock?.SetActive(false);
            SetCloseSense(rootCollider, true);
            if (eye is not null) eye.enabled = true;
            blindTimer = 30f;
        }
    }

    /// <summary>Her root's collider and the near trigger that lets her feel the player beside her: both go
    /// while she is blind, or pepper would not stop a close capture.</summary>
    void SetCloseSense(Collider? root, bool on)
    {
        if (root is not null) root.enabled = on;
        var near = transform.Find("VetlaNearTrigger")?.GetComponent<Collider>();
        if (near is not null) near.enabled = on;
    }

    partial void PhaseI_PepperEnd(ref bool endStep)
    {
        if (!hitByPepperStart) return;
        if (Anim is { } anim && anim.IsPlaying("pepperHit")) return;
        hitByPepperStart = false;
        pepperAnimDone();
    }
}
