using HouseEscape.Game.State;

namespace HouseEscape.Game.Player;

/// <summary>Footsteps by surface and the head-bob while walking, on the player camera. The head-bob clips
/// call <see cref="step"/> at each footfall.</summary>
public class Footsteps : Behaviour
{
    public List<AudioClip> footstepConcrete = new();
    public List<AudioClip> footstepConcreteSticky = new();
    public List<AudioClip> footstepGrus = new();
    public List<AudioClip> footstepWater = new();
    public bool isWalking = true;
    public bool walkGrus;
    public bool walkWater;
    public GameObject? headBob;
    /// <summary>Choose the head-bob clip; set by the day controller.</summary>
    public bool day2, day3;

    public string HeadBobClip => day2 ? "HeadBobAnimation2" : day3 ? "HeadBobAnimation3" : "HeadBobAnimation";

    AudioSource? Source => GetComponent<AudioSource>();
    Animation? Bob => headBob?.GetComponent<Animation>();

    /// <summary>The probe's verdict; traced when the ground changes kind.</summary>
    public void SetSurface(bool grus, bool water)
    {
        if (grus == walkGrus && water == walkWater) return;
        walkGrus = grus;
        walkWater = water;
        world.Trace.Write(TraceEvents.PlayerSurface, ("surface", grus ? "grus" : water ? "water" : "golv"));
    }

    public void step()
    {
        if (!isWalking) return;
        var list = walkGrus ? footstepGrus
            : walkWater ? footstepWater
            : Settings.GetInt(SettingsKeys.NightMareOnOff) == 1 ? footstepConcreteSticky
            : footstepConcrete;
        if (list.Count == 0) return;
        Source?.PlayOneShot(list[Random.Range(0, list.Count)], 1f);
    }

    public void walk()
    {
        var anim = Bob;
        if (anim is null || anim.IsPlaying("playerHurt")) return;
        if (isWalking)
        {
            if (!anim.IsPlaying(HeadBobClip)) anim.Play(HeadBobClip);
        }
        else anim.Stop(HeadBobClip);
    }

    public void stopwalk()
    {
        Source?.Stop();
        Bob?.Stop(HeadBobClip);
    }
}
