using HouseEscape.Game.Doors;

namespace HouseEscape.Game.Player;

/// <summary>Inside, at the window: the door ray may offer the climb out.</summary>
public class CanJumpOut : Behaviour
{
    /// <summary>The object carrying the door ray.</summary>
    public GameObject? player;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("Player") && player?.GetComponent<openDoors>() is { } ray) ray.canJumpOut = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player") && player?.GetComponent<openDoors>() is { } ray) ray.canJumpOut = false;
    }
}
