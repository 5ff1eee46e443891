namespace HouseEscape.UI;

/// <summary>An area's doorway: walking in fades the last area's ambience out and this one's in.</summary>
public class fadeBGsounds : Behaviour
{
    public GameObject? Sound1;
    public GameObject? Sound2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        CrossFade();
    }

    protected void CrossFade()
    {
        var from = Sound1?.GetComponent<backgroundSound>();
        var to = Sound2?.GetComponent<backgroundSound>();
        if (from is not null) from.fadeDown = true;
        if (to is not null) to.fadeUp = true;
        world.Trace.Write(TraceEvents.AmbienceFade, ("from", Sound1?.name), ("to", Sound2?.name));
    }
}
