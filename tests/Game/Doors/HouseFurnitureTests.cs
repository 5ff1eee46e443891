/*
 * Checks the loose furniture and drawer junk in the fully built house, where the pieces come from
 * HouseBuilder and not from a small stage. Two tests inspect the layout just after building: each
 * named piece with its template, place and trigger volumes, and the junk with its drawer. The last
 * one plays a whole round, from the first morning through a toppled table and a capture to the
 * next morning. It moves on by waiting for trace events, so its steps depend on their order.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.State;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Doors;

/// <summary>The loose furniture in the whole house.</summary>
public class HouseFurnitureTests
{
    [Fact]
    public void EveryPiece_StandsInTheHouse_WithItsTemplatePlaceFloorTriggerAndKnockVolume()
    {
        var t = new TestWorld(seed: 8);
        HouseBuilder.Build(t.World);
        var f = t.World.Find("GameController")!.GetComponent<furnitureControlls>()!;
        var pieces = f.Pieces();
        // Names and pieces are matched by index below, so the two arrays must have the same length
        // and order.
        Assert.Equal(furnitureControlls.PieceNames.Length, pieces.Length);
        for (int i = 0; i < pieces.Length; i++)
        {
            var name = furnitureControlls.PieceNames[i];
            var (template, place) = pieces[i];
            Assert.True(template is not null && place is not null, $"{name}: no template or place");
            Assert.Equal(name, template!.name);
            Assert.True(template.IsTemplate, name);
            var piece = t.World.Find(name);
            Assert.True(piece is not null, $"{name} is not in the house");
            Assert.True(Vector3.Distance(piece!.transform.position, place!.position) < 0.01f, $"{name} does not stand at its place");
            // A piece has to start kinematic, so that it stays put until its knock volume frees
            // it.
            Assert.True(piece.GetComponent<Rigidbody>()!.isKinematic, name);
            Assert.True(piece.transform.Find("FallTrigger") is not null, $"{name} has no floor trigger");
            Assert.True(piece.transform.Find("KnockVolume")?.GetComponent<disableKinematic>() is not null, $"{name} has no knock volume");
        }
    }

    [Fact]
    public void DrawerJunk_RidesWithItsDrawer()
    {
        var t = new TestWorld(seed: 8);
        HouseBuilder.Build(t.World);
        t.Step(3);
        var junk = t.World.AllObjects.Where(o => o.name == "DrawerJunk").ToList();
        // The check for an empty list matters because Assert.All passes when there is nothing to
        // look at.
        Assert.NotEmpty(junk);
        Assert.All(junk, j => Assert.Contains(j.transform.parent!.name, new[] { "Loda", "ByroLoda" }));
    }

    /// <summary>The player brushes the small living-room table and it topples; it lands, settles, and after
    /// the capture it stands at its place again the next morning, as one object.</summary>
    [Fact]
    public void AToppledTable_StandsAtItsPlaceAgain_TheMorningAfterACapture()
    {
        var t = new TestWorld(seed: 11);
        t.World.Settings.SetInt(SettingsKeys.DiffData, Difficulty.Normal);
        HouseBuilder.Build(t.World);
        var day = t.World.Find("GameController")!.GetComponent<startNewDay>()!;
        var brain = t.World.Find("VetlaParent")!.GetComponent<EnemyAIVetla>()!;
        // The first PlayerControl event together with an enabled brain means the day has begun;
        // the second such event, awaited further down, marks the next morning.
        Assert.True(t.StepUntil(() => t.Count(TraceEvents.PlayerControl) >= 1 && brain.enabled, 60f));
        var table = t.World.Find("LitetBordVR")!;
        var place = t.World.Find("bordVRPos")!.transform.position;
        var player = day.Player!;

        // Into the knock volume, then a shove at the top that tips the freed table over.
        player.transform.position = table.transform.position + new Vector3(0, PlayerRig.Height / 2f + 0.05f, -0.75f);
        t.Step(3);
        var body = table.GetComponent<Rigidbody>()!;
        // Shows that walking into the volume freed the table; a body that is still kinematic would
        // not answer to the shove below.
        Assert.False(body.isKinematic);
        // Pushing 0.75 above the table's origin gives a turning moment, so the table tips over
        // instead of only sliding.
        body.AddForceAtPosition(new Vector3(0, 0, 60f), table.transform.position + new Vector3(0, 0.75f, 0), ForceMode.Impulse);
        // The "(Clone)" name appears once the table has settled, and it is also the mark by which
        // the clean-up knows a fallen piece.
        Assert.True(t.StepUntil(() => t.World.Find("LitetBordVR(Clone)") is not null, 10f), "the table never settled");
        Assert.True(t.Count(TraceEvents.NoiseMarker) > 0);

        // Caught: Vetla in front of him.
        var p = player.transform.position;
        // The player's position is at mid-height, so half his height is taken off to bring her to
        // the floor, 2.5 further along z.
        var at = new Vector3(p.X, p.Y - PlayerRig.Height / 2f - 0.02f, p.Z + 2.5f);
        // The navigation agent and the transform are both moved, so that they agree on where she
        // stands.
        brain.navComponent!.Warp(at);
        brain.transform.position = at;
        // Looking at a point on her own height turns her about the upright axis only, without
        // tilting her.
        brain.transform.LookAt(new Vector3(p.X, at.Y, p.Z));
        Assert.True(t.StepUntil(() => t.Count(TraceEvents.Capture) > 0, 10f), "no capture");
        Assert.True(t.StepUntil(() => t.Count(TraceEvents.PlayerControl) >= 2, 60f), "no next morning");
        // Matching the start of the name catches bare and "(Clone)" copies alike, so Single fails
        // on a leftover as well as on a double.
        var standing = t.World.AllObjects.Where(o => o.name.StartsWith("LitetBordVR") && !o.IsDestroyed && !o.IsTemplate).ToList();
        var back = Assert.Single(standing);
        Assert.Equal("LitetBordVR", back.name);
        Assert.True(Vector3.Distance(place, back.transform.position) < 0.01f);
        Assert.Contains("LitetBordVR", t.Last(TraceEvents.FurnitureReset)!.Str("pieces"));
        Assert.Equal(0, t.World.ExceptionCount);
    }
}
