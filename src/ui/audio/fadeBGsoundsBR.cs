namespace HouseEscape.UI;

/// <summary>The ambience cross-fade of a drop outside, which also arms the landing sound below.</summary>
public class fadeBGsoundsBR : fadeBGsounds
{
    public GameObject? landSoundTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        CrossFade();
        landSoundTrigger?.SetActive(true);
    }
}
