using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.Escape;

/// <summary>On the front and back of the driving car (under "CarHitTriggers", shown only while it drives): the
/// car knocks Vetla out once a game, unless she stands pressed beside it.</summary>
public class carHitVetla : Behaviour
{
    public bool noMoreHit;
    public GameObject? Vetla;

    protected override void Update() => Vetla ??= world.Find("VetlaParent");

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("vetla") || noMoreHit) return;
        var brain = (Vetla ??= world.Find("VetlaParent"))?.GetComponent<EnemyAIVetla>();
        if (brain is null || brain.vetlaStandBesideCar) return;
        noMoreHit = true;
        brain.hitByCar = true;
    }
}
