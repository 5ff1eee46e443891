using HouseEscape.Game.Doors;

namespace HouseEscape.Game.Player;

/// <summary>Outside, under the window: the door ray may offer the climb back in.</summary>
public class CanJumpIn : Behaviour
{
    /// <summary>The object carrying the door ray.</summary>
    public GameObject? player;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("Player") && player?.GetComponent<openDoors>() is { } ray) ray.canJumpIn = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player") && player?.GetComponent<openDoors>() is { } ray) ray.canJumpIn = false;
    }
}
