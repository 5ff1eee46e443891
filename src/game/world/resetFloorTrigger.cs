namespace HouseEscape.Game.World;

/// <summary>After the fall: the bats fly up and this trigger goes.</summary>
public class resetFloorTrigger : Behaviour
{
    public GameObject? bats;
    public GameObject? triggerHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        bats?.SetActive(true);
        if (triggerHolder is not null) Destroy(triggerHolder);
    }
}
