/*
 * Walks the player into the places that set off scares in the built house and follows each through
 * its timing. The tests start from a fresh StalkerHouse, put the player at a point, run the clock
 * and check the objects together with the Apparition trace. The trace shows how often something
 * appeared, which the final state alone could not. Positions and waits belong together, so moving
 * a trigger or changing a delay in the house means changing the numbers here.
 */
using HouseEscape.Game.Creatures;
using HouseEscape.Game.Items;
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Tests.Game.Creatures;

/// <summary>The scares in the built house, each where it stands: shown once where it shows once.</summary>
public class ApparitionTests
{
    [Fact]
    public void CellarGhost_FadesInAndOut_Once_AndIsGone()
    {
        var h = new StalkerHouse(seed: 12);
        var girl = h.House.Get("NocriaCellarTrigger");
        // The player is put beside the spot first and then moved 2 units along z, so that he comes
        // into the volume from outside.
        h.PutPlayer(new Vector3(11f, HouseLevel.Cellar, 8f));
        h.T.Step(3);
        var ghost = h.House.Get("NocriaCellar").GetComponent<nocriaAppear>()!;
        h.PutPlayer(new Vector3(11f, HouseLevel.Cellar, 6f));
        // The checks fall at about 4.5, 13.5, 19.5 and 22.5 s after he enters: still invisible,
        // fully shown, more than half faded, and removed.
        h.T.RunFor(4.5f);
        Assert.Equal(0f, ghost.Alpha);
        h.T.RunFor(9f);
        Assert.True(ghost.Alpha > 0.95f, $"alpha {ghost.Alpha}");
        h.T.RunFor(6f);
        Assert.True(ghost.Alpha < 0.5f, $"alpha {ghost.Alpha}");
        h.T.RunFor(3f);
        Assert.Null(h.T.World.Find("NocriaCellar"));
        Assert.False(girl.activeSelf);
        var seen = h.T.Events(TraceEvents.Apparition).Where(e => e.Str("which") == "nocria").Select(e => e.Str("state"));
        Assert.Equal(new[] { "shown", "hidden" }, seen);
    }

    [Fact]
    public void MotherHead_ShowsFiveSecondsAfterItsVolume_AndItsFaceScaresOnce()
    {
        var h = new StalkerHouse(seed: 13);
        h.PutPlayer(new Vector3(10f, HouseLevel.Upper, 5f));
        // The pair of runs, 4.5 s and then 1 s, brackets the five second delay.
        h.T.RunFor(4.5f);
        var head = h.House.Get("MomHead").GetComponent<MomHead>()!;
        Assert.False(head.gameObject.activeSelf);
        h.T.RunFor(1f);
        Assert.True(head.gameObject.activeSelf);
        var face = head.momFaceScare!;
        h.PutPlayer(new Vector3(10f, HouseLevel.Upper, 12.2f));
        h.T.Step(2);
        Assert.True(face.activeSelf);
        h.T.RunFor(0.2f);
        Assert.False(face.activeSelf);
        Assert.False(head.gameObject.activeSelf);
        // Arms the face again by hand while he still stands there. It must stay hidden, and the
        // count of one below confirms that it was not shown for a moment in between.
        head.faceReady = true;
        h.T.Step(2);
        Assert.False(face.activeSelf);
        Assert.Equal(1, h.T.Events(TraceEvents.Apparition).Count(e => e.Str("which") == "momface" && e.Str("state") == "shown"));
    }

    [Fact]
    public void Rat_BitesThePlayer_CallsVetla_AndRunsOn()
    {
        var h = new StalkerHouse(seed: 14, nightmare: true);
        var rat = h.T.World.Find("rat1")!.GetComponent<ratController>()!;
        // A second house with the same seed but without the nightmare option shows that the rat is
        // inactive there.
        Assert.False(new StalkerHouse(seed: 14).House.Get("rat1").activeInHierarchy);
        h.T.RunFor(1f);
        // He is set down on the rat itself, wherever its run has taken it after a second, so the
        // bite does not hang on a fixed point.
        h.PutPlayer(rat.transform.position);
        h.T.Step(3);
        Assert.True(h.T.Traced(TraceEvents.Apparition, "state", "bite"));
        Assert.True(h.T.Traced(TraceEvents.NoiseMarker));
        Assert.False(rat.wait);
        // Left alone, it keeps to its round of waits and runs.
        h.PutPlayer(new Vector3(300f, 50f, 300f));
        var start = rat.transform.position;
        h.T.RunFor(20f);
        Assert.True(Vector3.Distance(start, rat.transform.position) > 0.5f, "the rat never moved on");
        Assert.Equal(0, h.T.World.ExceptionCount);
    }

    [Fact]
    public void Mannequin_TurnsToThePlayerForFiveSeconds_ThenIsGone()
    {
        var h = new StalkerHouse(seed: 15);
        var move = h.T.World.Find("ManikinTrigger")!.GetComponent<manikinMove>()!;
        var doll = move.manikin!;
        var before = doll.forward;
        h.PutPlayer(new Vector3(19f, HouseLevel.Ground, 13.5f));
        h.T.Step(2);
        // Moves him aside after the trigger has fired, so the doll has to turn to where he is now.
        h.PutPlayer(new Vector3(16f, HouseLevel.Ground, 14.5f));
        h.T.RunFor(3f);
        // The height difference is dropped because the doll turns only about the upright axis. The
        // next check, a dot product under 0.99, makes sure it turned by at least some 8 degrees
        // and was not facing him already.
        var to = Vector3.Normalize((h.Player.transform.position - doll.position) with { Y = 0 });
        Assert.True(Vector3.Dot(doll.forward, to) > 0.9f, "it did not turn to him");
        Assert.True(Vector3.Dot(before, doll.forward) < 0.99f);
        h.T.RunFor(33f);
        Assert.True(doll.IsDestroyed);
        Assert.Equal(1, h.T.Events(TraceEvents.Apparition).Count(e => e.Str("which") == "mannequin" && e.Str("state") == "shown"));
    }

    [Fact]
    public void BedEyes_TurnUpToHerFace_EachTimeSheFindsHim()
    {
        var h = new StalkerHouse(seed: 19);
        var cam = h.House.Get("BedCam2");
        var eyes = cam.GetComponent<bedEyes2>()!;
        var vetla = h.House.Get("VetlaParent");
        vetla.SetActive(true);
        vetla.transform.position = cam.transform.position + new Vector3(1.5f, -0.16f, 0.5f);
        vetla.SetActive(false);
        var face = eyes.vetla!;
        // He is under bed 2: its camera rig is out.
        h.House.Get("bedCam2Holder").SetActive(true);
        h.T.Step();
        for (int time = 1; time <= 2; time++)
        {
            // Turns the camera back to the same heading in each round. Otherwise the second look
            // would begin on her face and prove nothing.
            cam.transform.localRotation = Rot.Euler(0f, -90f, 0f);
            float before = Vector3.Dot(cam.transform.forward, Vector3.Normalize(face.position - cam.transform.position));
            eyes.lookAtVetla = true;
            h.T.RunFor(2f);
            float after = Vector3.Dot(cam.transform.forward, Vector3.Normalize(face.position - cam.transform.position));
            Assert.True(after > 0.99f && after > before, $"look {before:F2} -> {after:F2}");
            // The flag is lowered for a frame so that raising it again counts as a new find. The
            // trace must then hold one event after the first round and two after the second.
            eyes.lookAtVetla = false;
            h.T.Step();
            Assert.Equal(time, h.T.Events(TraceEvents.Apparition).Count(e => e.Str("which") == "bedeyes"));
        }
    }
}
