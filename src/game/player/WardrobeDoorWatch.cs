using HouseEscape.Game.Shared;
using HouseEscape.Game.State;

namespace HouseEscape.Game.Player;

/// <summary>
/// One door of the shut two-door wardrobe: the moment it starts to open (from inside, or opened by someone
/// outside) the other door opens with it, the wardrobe stops hiding the player and he may run out.
/// </summary>
public abstract class WardrobeDoorWatch : Behaviour
{
    public GameObject? doorButton, nos, doorV, doorH;
    public bool doorsClosed;
    public GameObject? player;

    /// <summary>Out of the wardrobe at a run; sideways a little slower.</summary>
    public const float RunOutForward = 8f, RunOutSidestep = 6f;

    protected abstract string OwnOpening { get; }
    protected abstract string OtherOpening { get; }
    protected abstract GameObject? OtherDoor { get; }
    protected virtual void OnOpened() { }

    protected override void Update()
    {
        if (!doorsClosed || GetComponent<Animation>() is not { } anim || !anim.IsPlaying(OwnOpening)) return;
        doorsClosed = false;
        // The other door may be the one that opened first and already swinging.
        if (OtherDoor?.GetComponent<Animation>() is { } other && !other.IsPlaying(OtherOpening)) other.Play(OtherOpening);
        if (doorV is not null) doorV.tag = "Untagged";
        if (doorH is not null) doorH.tag = "Untagged";
        if (nos?.GetComponent<HouseEscape.Game.Creatures.AIfollow>() is { } follower) follower.playerHiding = false;
        if (player?.GetComponent<FPSControllerNEW>() is { } body)
        {
            // A crouching player keeps his crouch speeds; only a standing one runs out.
            if (body.playerCrouch) body.speeds = PlayerSpeeds.Crouching;
            else
            {
                body.sidestepSpeed = RunOutSidestep;
                body.forwardSpeed = RunOutForward;
            }
        }
        doorButton?.SetActive(false);
        OnOpened();
    }
}
