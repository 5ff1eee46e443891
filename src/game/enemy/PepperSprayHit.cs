namespace HouseEscape.Game.Enemy;

/// <summary>On the pepper cloud: every moment the cloud touches Vetla blinds her afresh for 30 s and shows the
/// sensor that lets the player's closeness end it.</summary>
public class PepperSprayHit : Behaviour
{
    public GameObject? vetla;
    public GameObject? VetlaClosetrigger;

    protected override void OnTriggerEnter(Collider other) => Touch(other);
    protected override void OnTriggerStay(Collider other) => Touch(other);

    void Touch(Collider other)
    {
        if (!other.gameObject.CompareTag("vetla")) return;
        var brain = vetla?.GetComponent<EnemyAIVetla>() ?? other.GetComponentInParent<EnemyAIVetla>();
        if (brain is null) return;
        brain.hitByPepper = true;
        brain.hitByPepperStart = true;
        brain.vetlaPepperReact = false;
        brain.blindTimer = 30f;
        VetlaClosetrigger?.SetActive(true);
    }
}
