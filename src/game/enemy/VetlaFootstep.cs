namespace HouseEscape.Game.Enemy;

/// <summary>Her steps, called by the "Walk" clip at each foot strike; gravel outside, boards indoors.</summary>
public class VetlaFootstep : Behaviour
{
    public AudioClip[] footstepVetla = Array.Empty<AudioClip>();
    public AudioClip[] footstepGrusVetla = Array.Empty<AudioClip>();
    /// <summary>Written by the brain's ground probe.</summary>
    public bool walkGrus;

    AudioSource? _source;

    public void step()
    {
        var clips = walkGrus ? footstepGrusVetla : footstepVetla;
        if (clips.Length == 0) return;
        _source ??= GetComponent<AudioSource>();
        _source?.PlayOneShot(clips[Random.Range(0, clips.Length)], 1f);
    }
}
