namespace HouseEscape.Game.Enemy;

/// <summary>The volume round Vetla that lets her feel the player beside her. It carries its own body, so its
/// callbacks reach only this behaviour, which hands them to her brain; her other volumes keep theirs.</summary>
public class VetlaNearTrigger : Behaviour
{
    public EnemyAIVetla? vetla;

    protected override void OnTriggerStay(Collider other) => vetla?.NearTriggerStay(other);

    protected override void OnTriggerExit(Collider other) => vetla?.NearTriggerExit(other);
}
