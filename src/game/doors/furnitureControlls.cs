namespace HouseEscape.Game.Doors;

/// <summary>
/// The house tidies itself, on "GameController": every loose piece whose name ends in "(Clone)" has fallen
/// and settled, and is replaced by a fresh copy of its template standing at its place marker. Started at
/// each new day after a capture and by Vetla's tidy-up after a search.
/// </summary>
public class furnitureControlls : Behaviour
{
    public GameObject? bordVR, lampaVR, TavlaVR, TavlaRumBV, LampaRumBV, LjusstakeHall, LjusstakeHall2, LjusstakeCellar;
    public GameObject? LitenTavla1, LitenTavla2, LitenTavla3, TavlaSR1, ChairSR1, Galge, LampaSR2, LitetBordSR3, TavlaSR3;
    public GameObject? TavlaKitchen, Tallrik1, Tallrik2, Tallrik3, GallerDoor, WoodenBox, Pedistal, Manikin, BurkOH, TavlaOH;

    public Transform? bordVRPos, lampaVRPos, TavlaVRPos, TavlaRumBVPos, LampaRumBVPos, LjusstakeHallPos, LjusstakeHallPos2, LjusstakeCellarPos;
    public Transform? LitenTavla1Pos, LitenTavla2Pos, LitenTavla3Pos, TavlaSR1Pos, ChairSR1Pos, GalgePos, LampaSR2Pos, LitetBordSR3Pos, TavlaSR3Pos;
    public Transform? TavlaKitchenPos, Tallrik1Pos, Tallrik2Pos, Tallrik3Pos, GallerDoorPos, WoodenBoxPos, PedistalPos, ManikinPos, BurkOHPos, TavlaOHPos;

    /// <summary>Each fallen piece costs this long before its copy counts as standing.</summary>
    public const float SecondsPerPiece = 0.5f;

    /// <summary>Object names in processing order.</summary>
    public static readonly string[] PieceNames =
    {
        "LitetBordVR", "LampaVR", "TavlaVR", "RumBVTavla", "RumBVLampa", "LjusstakeHall", "LjusstakeHall2", "LjusstakeCellar",
        "LitenTavla1", "LitenTavla2", "LitenTavla3", "TavlaSR1", "ChairSR1", "Galge", "LampaSR2", "LitetBordSR3", "TavlaSR3",
        "TavlaKitchen", "Tallrik1", "Tallrik2", "Tallrik3", "GallerDoor", "WoodenBox", "Pedistal", "ManikinDoll",
        "MetalCanOuthouse", "OldHouseTavla",
    };

    /// <summary>Template and place of each piece, in the order of <see cref="PieceNames"/>.</summary>
    public (GameObject? template, Transform? place)[] Pieces() => new[]
    {
        (bordVR, bordVRPos), (lampaVR, lampaVRPos), (TavlaVR, TavlaVRPos), (TavlaRumBV, TavlaRumBVPos), (LampaRumBV, LampaRumBVPos),
        (LjusstakeHall, LjusstakeHallPos), (LjusstakeHall2, LjusstakeHallPos2), (LjusstakeCellar, LjusstakeCellarPos),
        (LitenTavla1, LitenTavla1Pos), (LitenTavla2, LitenTavla2Pos), (LitenTavla3, LitenTavla3Pos), (TavlaSR1, TavlaSR1Pos),
        (ChairSR1, ChairSR1Pos), (Galge, GalgePos), (LampaSR2, LampaSR2Pos), (LitetBordSR3, LitetBordSR3Pos), (TavlaSR3, TavlaSR3Pos),
        (TavlaKitchen, TavlaKitchenPos), (Tallrik1, Tallrik1Pos), (Tallrik2, Tallrik2Pos), (Tallrik3, Tallrik3Pos),
        (GallerDoor, GallerDoorPos), (WoodenBox, WoodenBoxPos), (Pedistal, PedistalPos), (Manikin, ManikinPos),
        (BurkOH, BurkOHPos), (TavlaOH, TavlaOHPos),
    };

    public IEnumerator<object?> cleanUp()
    {
        var pieces = Pieces();
        List<string>? putBack = null;
        for (int i = 0; i < PieceNames.Length; i++)
        {
            var name = PieceNames[i];
            var fallen = Find(name + "(Clone)");
            if (fallen is null) continue;
            var (template, place) = pieces[i];
            // Renamed before it goes, so a run started in the same frame does not take it for a second fallen piece.
            fallen.name = name + "(Clone)Old";
            Destroy(fallen);
            if (template is null || place is null) continue;
            var copy = Instantiate(template, place.position, place.rotation);
            copy.name = name + "(Clone)";
            (putBack ??= new()).Add(name);
            yield return Wait.Seconds(SecondsPerPiece);
            // The copy itself, not a lookup by name: an overlapping run may already have replaced it.
            if (!copy.IsDestroyed) copy.name = name;
        }
        if (putBack is not null) world.Trace.Write(TraceEvents.FurnitureReset, ("pieces", string.Join(",", putBack)));
    }
}
