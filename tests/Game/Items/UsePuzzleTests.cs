/*
 * Runs the puzzle pieces that go on working after a use: falling plates, a wrenched bar, a laid
 * plank and sliding tiles. Each test takes a fresh UseTargetTests.Aim, whose rig holds the built
 * house, then sets the game going by a press, a flag, the player's position or a direct call.
 * Simulated time is then run, since many of the effects come some steps or seconds later, and the
 * objects' state is checked.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Items;

namespace HouseEscape.Tests.Game.Items;

/// <summary>The small behaviours the uses set going: the screw plates, the steel door's plate, the sauna bar and
/// the crowbar, the plank bridge and the tile board.</summary>
public class UsePuzzleTests
{
    /// <summary>
    /// The plate must stay kinematic while a screw remains, and for 0.9 seconds after the second
    /// press. Another 1.5 seconds brings the total to 2.4, which leaves time for the delay to end
    /// and for a fall of more than 0.1.
    /// </summary>
    [Fact]
    public void VentPlate_FallsASecondAfterItsLastScrewIsOut()
    {
        var a = new UseTargetTests.Aim();
        var plate = a.R.House.Get("skruvPlatta");
        var screws = new[] { plate.transform.Find("Screw1")!.gameObject, plate.transform.Find("Screw2")!.gameObject };
        float y = plate.transform.position.Y;
        a.Hold("screwdriver");
        a.At("screw1");
        a.R.Press();
        a.R.T.RunFor(1f);
        Assert.True(screws[0].IsDestroyed);
        Assert.True(plate.GetComponent<Rigidbody>()!.isKinematic);
        a.At("screw2");
        a.R.Press();
        a.R.T.RunFor(0.9f);
        Assert.True(plate.GetComponent<Rigidbody>()!.isKinematic);
        a.R.T.RunFor(1.5f);
        Assert.True(screws[1].IsDestroyed);
        Assert.True(plate.transform.position.Y < y - 0.1f);
    }

    /// <summary>
    /// The flag is set by hand and stays set through half a second of steps, so an unlock repeated
    /// on each step would show as extra sounds or extra ItemUse events.
    /// </summary>
    [Fact]
    public void SteelDoorPlate_UnlocksOnce_ThoughItsFlagStaysSet()
    {
        var a = new UseTargetTests.Aim();
        var r = a.R;
        var plate = r.House.Get("Skjutplatta").GetComponent<SkjutplattaDoor>()!;
        // Taken before the flag is set, so that the check counts just the sound this unlock adds.
        int before = r.T.Played(HouseEscape.Scenes.Sounds.SoundNames.DoorUnlocked);
        plate.doorUnlocked = true;
        r.T.RunFor(0.5f);
        Assert.Equal("innerdoorClosed", r.House.Get("steelDoor").tag);
        Assert.Equal(before + 1, r.T.Played(HouseEscape.Scenes.Sounds.SoundNames.DoorUnlocked));
        Assert.Equal(1, r.T.Trace.Named(TraceEvents.ItemUse).Count(e => e.Str("tag") == "skjutplatta"));
        r.T.RunFor(0.7f);
        Assert.True(plate.gameObject.IsDestroyed);
    }

    [Fact]
    public void Crowbar_HeldAgainstTheSaunaBar_WrenchesItOff()
    {
        var a = new UseTargetTests.Aim();
        var r = a.R;
        var bar = r.House.Get("bastuBom");
        var brain = r.House.Get("VetlaParent").GetComponent<EnemyAIVetla>()!;
        // Set beforehand so that its being false at the end shows that the wrenching cleared it.
        brain.bastuBomNere = true;
        a.Hold("kofot");
        // The player steps up to the bar and looks at it, the crowbar in front of him.
        var player = r.House.Get("Player");
        var cam = r.House.Get("Main Camera").transform;
        var target = bar.GetComponent<Collider>()!.bounds.center;
        player.transform.rotation = Rot.Euler(0, 180, 0);
        // The camera must take up the player's new rotation before its offset from him is measured
        // below.
        r.T.Step();
        // Taking away the camera's offset from the player places the camera, not his feet, 0.7 in
        // front of the bar's centre on the z axis.
        player.transform.position = target + new Vector3(0, 0, 0.7f) - (cam.position - player.transform.position);
        r.T.Step(3);
        Assert.Equal("Untagged", bar.tag);
        Assert.False(brain.bastuBomNere);
        Assert.False(bar.GetComponent<Rigidbody>()!.isKinematic);
        // The bar comes loose at once but is removed later; ten and a half seconds outlasts that
        // wait.
        r.T.RunFor(10.5f);
        Assert.True(bar.IsDestroyed);
    }

    [Fact]
    public void Plank_LaidAcrossTheGap_FromThePlaceButton()
    {
        var a = new UseTargetTests.Aim();
        var r = a.R;
        var place = r.House.Get("plankPlace");
        a.Hold("plankawalk");
        var player = r.House.Get("Player");
        // Puts the player over the place itself, 0.6 above it, and the steps after it let the
        // highlight and the button appear.
        player.transform.position = place.transform.position with { Y = place.transform.position.Y + 0.6f };
        r.T.Step(3);
        Assert.True(r.Inv.plankaHighlighted);
        Assert.True(r.Inv.placeObjectButton!.activeSelf && r.Inv.highlightedPlanka!.activeSelf);
        r.Inv.placeObjectButton.GetComponent<placePlankaHole>()!.TaskOnClick();
        Assert.True(r.Inv.plankaHole!.activeSelf);
        Assert.False(r.Inv.haveplanka || r.Inv.planka!.activeSelf || r.Inv.placeObjectButton.activeSelf);
    }

    /// <summary>
    /// Tiles are taken in the order WithRole gives them, so index 0 is tile 1 and index 3 is tile
    /// 4. A refused move returns false, and a move that is made shifts the tile by one cell, here
    /// along negative x into the gap.
    /// </summary>
    [Fact]
    public void TileBoard_ATileBesideTheGapSlidesIn_AnEnclosedOneStays()
    {
        var a = new UseTargetTests.Aim();
        var r = a.R;
        var tiles = r.House.WithRole("platta").ToArray();
        r.T.Step(3);
        // The gap is the first cell; tile 1 is beside it, tile 4 (the middle) is shut in.
        var beside = tiles[0].GetComponent<plattaflyttas>()!;
        var middle = tiles[3].GetComponent<plattaflyttas>()!;
        var from = beside.transform.localPosition;
        Assert.False(middle.MovePlatta());
        Assert.True(beside.MovePlatta());
        Assert.Equal(from + new Vector3(-UseTargetsCell, 0, 0), beside.transform.localPosition);
        r.T.Step(3);
        // The cell it left is free now for the middle tile's neighbour below it.
        Assert.True(middle.Upp || middle.H || middle.Ner || middle.V);
    }

    /// <summary>
    /// Taken from the house's own tile size, so the expected shift follows the layout if that size
    /// changes.
    /// </summary>
    const float UseTargetsCell = HouseEscape.Scenes.House.UseTargets.Tile;
}
