namespace HouseEscape.Game.Enemy;

/// <summary>On her way to the attic: the planks the player nailed up give way when Vetla comes, fall free and
/// become boards to walk on; then the volume is gone.</summary>
public class stopVetla : Behaviour
{
    public GameObject? planka1, planka2, planka3;
    public AudioClip? taBortPlanka;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("vetla")) return;
        bool played = false;
        foreach (var (name, plank) in new[] { ("PlankaVind", planka1), ("PlankaVind2", planka2), ("PlankaVind3", planka3) })
        {
            if (Find(name) is null || plank is null) continue;
            if (plank.GetComponent<Rigidbody>() is { } body)
            {
                body.isKinematic = false;
                body.useGravity = true;
            }
            plank.tag = "plankawalk";
            if (!played)
            {
                played = true;
                world.Audio.PlayClipAtPoint(taBortPlanka, plank.transform.position, 1f, plank.name);
            }
        }
        Destroy(gameObject);
    }
}
