namespace HouseEscape.Game.Items;

/// <summary>The volume round the remote-controlled lock: the remote works only from inside it.</summary>
public class remoteLocktrigger : Behaviour
{
    public bool playerNearDoorLock;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) playerNearDoorLock = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) playerNearDoorLock = false;
    }
}
