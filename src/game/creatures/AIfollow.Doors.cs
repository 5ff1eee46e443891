namespace HouseEscape.Game.Creatures;

/// <summary>Her short look ahead: a shut door in her way opens after three seconds of her standing at it, and
/// so does the wardrobe the player shut himself into.</summary>
public partial class AIfollow
{
    /// <summary>The shut leaves she opens, with the clip that opens each. The old doors are the ones her
    /// rooms have; the house's inner and small doors are opened the same way, or she would stand at them.</summary>
    public static string? DoorOpening(string tag) => tag switch
    {
        "doorClosed" => "InnerdoorOpen",
        "doorLeftClosed" => "InnerdoorLeftOpen",
        "innerdoorClosed" => "InnerdoorOpen_d2",
        "smalldoorClosed" => "SmallDoorOpen_d1",
        _ => null,
    };

    public static string? WardrobeOpening(string tag) => tag switch
    {
        "garderobDoorV" => "VgarderobDoorOpen",
        "garderobDoorH" => "HgarderobDoorOpen",
        _ => null,
    };

    float _speedAtDoor = -1f;

    // 8b.
    void DoorRay(float dt)
    {
        GameObject? door = null;
        if (yellowRay2 is not null
            && world.Physics.Raycast(yellowRay2.position, yellowRay2.forward, out var hit, DoorRayLength, Layers.DefaultRaycastLayers))
            door = hit.collider.gameObject;
        string tag = door?.tag ?? "Untagged";
        if (DoorOpening(tag) is { } open)
        {
            DoorClosedVisible = true;
            HoldAtDoor();
            seeClosedDoorTimer += dt;
            if (seeClosedDoorTimer >= DoorSeconds)
            {
                door!.GetComponent<HouseEscape.Engine.Animation>()?.Play(open);
                seeClosedDoorTimer = 0f;
                TraceState("door", door.name);
                LeaveDoor();
            }
            return;
        }
        DoorClosedVisible = false;
        seeClosedDoorTimer = 0f;
        if (WardrobeOpening(tag) is { } wardrobe)
        {
            seeLockerDoor = ManiacSeeLocker = true;
            HoldAtDoor();
            seeClosedGarderobDoorTimer += dt;
            if (seeClosedGarderobDoorTimer >= DoorSeconds)
            {
                door!.GetComponent<HouseEscape.Engine.Animation>()?.Play(wardrobe);
                seeClosedGarderobDoorTimer = 0f;
                TraceState("wardrobe", door.name);
                LeaveDoor();
            }
            return;
        }
        seeLockerDoor = ManiacSeeLocker = false;
        seeClosedGarderobDoorTimer = 0f;
        LeaveDoor();
    }

    /// <summary>She stands at the leaf while she waits; the pace she had is hers again once it opens.</summary>
    void HoldAtDoor()
    {
        if (navComponent is null) return;
        if (navComponent.speed > 0f) _speedAtDoor = navComponent.speed;
        navComponent.speed = 0f;
    }

    void LeaveDoor()
    {
        if (_speedAtDoor < 0f || navComponent is null) return;
        if (navComponent.speed == 0f && !waypointStop && !IsAttacking) navComponent.speed = _speedAtDoor;
        _speedAtDoor = -1f;
    }
}
