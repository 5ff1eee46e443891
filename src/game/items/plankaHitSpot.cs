namespace HouseEscape.Game.Items;

/// <summary>A plank's hit spot that the player walks through; everything else still strikes it.</summary>
public class plankaHitSpot : Behaviour
{
    protected override void Start()
    {
        var own = GetComponent<Collider>();
        if (own is null || world.FindWithTag("Player") is not { } player) return;
        foreach (var c in player.GetComponentsInChildren<Collider>(true))
            world.Physics.IgnoreCollision(own, c);
    }
}
