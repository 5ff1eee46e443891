/*
 * Gives each DoorKind its clip names, closed and open tags, clip length and aliases as one
 * immutable record. A caller gets the record from For, which builds a new one on each call, and
 * reads clips and tags from it; Watched is worked out from Aliases whenever it is enumerated. The
 * strings are matched by their exact text, so a name changed here has to change wherever the same
 * text is used. Each alias pairs a clip, first, with a second name for the motion it shows, and
 * one clip may have several.
 */
namespace HouseEscape.Scenes.Builder;

/// <summary>The clip names of a door family. The door ray starts <see cref="Open"/>/<see cref="Close"/>/
/// <see cref="Locked"/>; the door's own behaviour watches <see cref="Watched"/>; each ray clip is aliased to the
/// motion it shows, so a door notices its motion whichever name started it.</summary>
public sealed record DoorClipNames(string Open, string Close, string? Locked, string ClosedTag, string OpenTag, float Length,
    (string clip, string alias)[] Aliases)
{
    /// <summary>
    /// A kind with no arm throws, so a member added to DoorKind needs an arm here. Locked is null
    /// where the family has no locked clip, and callers must allow for that. Watched holds aliases
    /// only: Garde1 yields just "Garde1Close", Back yields five names because two of its clips are
    /// aliased twice, and a kind with an empty array, such as Fridge, yields nothing. Back shares
    /// the clips of Inner but has "innerdoorLocked" as its closed tag. Record equality compares the
    /// alias array by reference, so two results for Inner are not equal although their contents
    /// match.
    /// </summary>
    public static DoorClipNames For(DoorKind kind) => kind switch
    {
        DoorKind.Inner or DoorKind.Attic => new("InnerdoorOpen_d2", "InnerdoorClose_d2", "InnerdoorLocked_d2", "innerdoorClosed", "innerdoorOpen", 1f,
            new[] { ("InnerdoorOpen_d2", "InnerdoorOpen"), ("InnerdoorClose_d2", "InnerdoorClose"), ("InnerdoorLocked_d2", "InnerdoorLocked") }),
        DoorKind.Back => new("InnerdoorOpen_d2", "InnerdoorClose_d2", "InnerdoorLocked_d2", "innerdoorLocked", "innerdoorOpen", 1f,
            // Vetla rattles and unlocks a locked door by the inner door's clip names; without them she stood outside it for ever.
            new[] { ("InnerdoorOpen_d2", "BackDoorOpen"), ("InnerdoorClose_d2", "BackDoorClose"), ("InnerdoorLocked_d2", "BackDoorLocked"),
                ("InnerdoorOpen_d2", "InnerdoorOpen"), ("InnerdoorLocked_d2", "InnerdoorLocked") }),
        DoorKind.Small => new("SmallDoorOpen_d1", "SmallDoorClose_d1", "SmallDoorLocked", "smalldoorClosed", "smalldoorOpen", 1f,
            new[] { ("SmallDoorOpen_d1", "SmallDoorOpen"), ("SmallDoorClose_d1", "SmallDoorClose") }),
        DoorKind.OldDoor => new("InnerdoorOpen", "InnerdoorClose", null, "doorClosed", "doorOpen", 2f, Array.Empty<(string, string)>()),
        DoorKind.OldLeftDoor => new("InnerdoorLeftOpen", "InnerdoorLeftClose", null, "doorLeftClosed", "doorLeftOpen", 2f, Array.Empty<(string, string)>()),
        DoorKind.Smashable => new("InnerDoorVOpen", "InnerDoorVClose", null, "innerdoorVClosed", "innerdoorVOpen", 1f, Array.Empty<(string, string)>()),
        DoorKind.Garde1 => new("Garde1Open_d1", "Garde1Close_1", null, "garde1Closed", "garde1Open", 0.5f,
            new[] { ("Garde1Close_1", "Garde1Close") }),
        DoorKind.WardrobeV => new("VgarderobDoorOpen", "VgarderobDoorClose", null, "Untagged", "Untagged", 0.5f, Array.Empty<(string, string)>()),
        DoorKind.WardrobeH => new("HgarderobDoorOpen", "HgarderobDoorClose", null, "Untagged", "Untagged", 0.5f, Array.Empty<(string, string)>()),
        DoorKind.Kitchen1 => new("KitchenDoor1Open", "KitchenDoor1Close", null, "kitchenDoor1Closed", "kitchenDoor1Open", 0.5f, Array.Empty<(string, string)>()),
        DoorKind.Kitchen2 => new("KitchenDoor2Open", "KitchenDoor2Close", null, "kitchenDoor2Closed", "kitchenDoor2Open", 0.5f, Array.Empty<(string, string)>()),
        DoorKind.Fridge => new("KylOpen", "KylClose", null, "kylClosed", "kylOpen", 0.5f, Array.Empty<(string, string)>()),
        DoorKind.VitrinR => new("VitrindoorHallOpen", "VitrindoorHallClose", null, "vitrindoorRclosed", "vitrindoorRopen", 1f, Array.Empty<(string, string)>()),
        DoorKind.VitrinL => new("VitrindoorHallLOpen", "VitrindoorHallLClose", null, "vitrindoorLclosed", "vitrindoorLopen", 1f, Array.Empty<(string, string)>()),
        DoorKind.VitrinVRL => new("VitrindoorVRLOpen", "VitrindoorVRLClose", null, "vitrindoorVRLclosed", "vitrindoorVRLopen", 1f, Array.Empty<(string, string)>()),
        DoorKind.VitrinVRR => new("VitrindoorVRROpen", "VitrindoorVRRClose", null, "vitrindoorVRRclosed", "vitrindoorVRRopen", 1f, Array.Empty<(string, string)>()),
        DoorKind.Prison => new("prisondoorOpen", "prisondoorClose", "prisondoorLocked", "prisondoorlocked", "Untagged", 1f, Array.Empty<(string, string)>()),
        DoorKind.Locker => new("LockerDoorOpen", "LockerDoorClose", null, "lockerClosed", "Untagged", 0.5f, Array.Empty<(string, string)>()),
        DoorKind.CarBoot => new("bakluckaOpen", "bakluckaClose", null, "bakluckaLocked", "bakluckaOpen", 1f, Array.Empty<(string, string)>()),
        DoorKind.CarBonnet => new("motorhuvOpen", "motorhuvClose", null, "motorhuvClosed", "motorhuvOpen", 1f, Array.Empty<(string, string)>()),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>The motion names the door's behaviour watches (aliases where the ray's clip has another name).</summary>
    public IEnumerable<string> Watched => Aliases.Select(a => a.alias);
}
