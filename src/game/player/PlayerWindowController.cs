using HouseEscape.Game.Enemy;
using HouseEscape.UI;

namespace HouseEscape.Game.Player;

/// <summary>
/// Climbing through the bedroom window: the body is put away, a camera climbs through the opening window, the
/// ambience turns from the house to the night outside (or back), and the body stands up on the other side.
/// It sits on the window's own object, never under the player, so its routine keeps running while he is away.
/// </summary>
public class PlayerWindowController : Behaviour
{
    public GameObject? player, vetla, window, camIndoor, camOutdoor;
    public Transform? PlayerOutPos, PlayerInPos;
    public GameObject? crouchButton, holeCollider;
    /// <summary>The loop faded down on the way out and up on the way in; <see cref="SoundIn"/> the other one.</summary>
    public GameObject? SoundOut, SoundIn;

    public const float OutSeconds = 2.1f, InSeconds = 1.75f;

    /// <summary>Whether he is on his way through the window now.</summary>
    public bool Climbing { get; private set; }

    public void jumpOut() => Climb(camIndoor, "CamInToOut", SoundOut, SoundIn, playerSpawnOutside());

    public void jumpIn() => Climb(camOutdoor, "CamOutToIn", SoundIn, SoundOut, playerSpawnInside());

    void Climb(GameObject? cam, string camClip, GameObject? fadeDown, GameObject? fadeUp, IEnumerator<object?> arrive)
    {
        if (vetla?.GetComponent<EnemyAIVetla>() is { } brain) brain.seePlayer = false;
        player?.SetActive(false);
        cam?.SetActive(true);
        holeCollider?.SetActive(true);
        window?.GetComponent<Animation>()?.Play("WindowOpenClose");
        cam?.GetComponent<Animation>()?.Play(camClip);
        if (fadeDown?.GetComponent<backgroundSound>() is { } down) down.fadeDown = true;
        if (fadeUp?.GetComponent<backgroundSound>() is { } up) up.fadeUp = true;
        Climbing = true;
        world.Trace.Write(TraceEvents.Hide, ("place", "window"), ("state", camClip == "CamInToOut" ? "out" : "in"));
        StartRoutine(arrive);
    }

    public IEnumerator<object?> playerSpawnOutside()
    {
        yield return Wait.Seconds(OutSeconds);
        Arrive(PlayerOutPos, -180f, camIndoor);
    }

    public IEnumerator<object?> playerSpawnInside()
    {
        yield return Wait.Seconds(InSeconds);
        Arrive(PlayerInPos, 0f, camOutdoor);
    }

    void Arrive(Transform? at, float yaw, GameObject? cam)
    {
        if (player is not null)
        {
            if (at is not null) player.transform.position = at.position;
            player.transform.localRotation = Rot.Euler(0f, yaw, 0f);
            player.SetActive(true);
        }
        cam?.SetActive(false);
        crouchButton?.SetActive(true);
        holeCollider?.SetActive(false);
        Climbing = false;
    }
}
