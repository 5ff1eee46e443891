namespace HouseEscape.Game.Items;

/// <summary>The volume in the secret passage: walking in swings the hidden door open.</summary>
public class openSecretDoorTrigger : Behaviour
{
    public GameObject? door, doorljud, doorTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        door?.GetComponent<HouseEscape.Engine.Animation>()?.Play("SecretDoorOpen");
        doorljud?.SetActive(true);
        Destroy(doorTrigger);
    }
}
