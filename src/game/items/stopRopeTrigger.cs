namespace HouseEscape.Game.Items;

/// <summary>At the well's rim: when the bucket on the rope's end comes up into it, the winch stops for good.</summary>
public class stopRopeTrigger : Behaviour
{
    /// <summary>Carries <see cref="playerVevar"/>.</summary>
    public GameObject? vevHolder;
    public GameObject? vev, vevButton;
    /// <summary>Carries <see cref="vevarBrunnLjud"/>.</summary>
    public GameObject? brunnsLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("stoprope")) return;
        if (vevHolder?.GetComponent<playerVevar>() is { } winch)
        {
            winch.noMoreVev = true;
            winch.playerHoldButton = false;
        }
        if (vev is not null) vev.tag = "Untagged";
        vevButton?.SetActive(false);
        if (brunnsLjud?.GetComponent<vevarBrunnLjud>() is { } s) s.PlayerVevar = false;
        world.Trace.Write(TraceEvents.ItemUse, ("tag", "brunnsvev"), ("item", ""), ("result", "done"));
    }
}
