namespace HouseEscape.Game.Enemy;

/// <summary>Round a blinded Vetla: a player who walks into her gives her back her sight at once.</summary>
public class VetlaCloseSensor : Behaviour
{
    public GameObject? vetla;
    public GameObject? vetlaEye;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        var root = vetla?.GetComponent<Collider>();
        if (root is not null) root.enabled = true;
        var eye = vetlaEye?.GetComponent<EnemyEye>();
        if (eye is not null) eye.enabled = true;
        var brain = vetla?.GetComponent<EnemyAIVetla>();
        if (brain is not null)
        {
            brain.hitByPepper = false;
            var near = vetla!.transform.Find("VetlaNearTrigger")?.GetComponent<Collider>();
            if (near is not null) near.enabled = true;
            // The lock marks her blindness; it goes with it, or it would stay up after she sees again.
            brain.vetlaLock?.SetActive(false);
        }
        world.Trace.Write(TraceEvents.Pepper, ("state", "seen"));
        gameObject.SetActive(false);
    }
}
