/*
 * Checks the places that hide or block the player by moving the rig's body into trigger volumes
 * and reading the flags on Vetla. The vent and crawl hole tests share Volume, set the body's
 * position directly and step three frames so that entry or exit is noticed. The tunnel lock test
 * walks the body with the pad instead, because there it matters that a solid collider gets out of
 * the way.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Player;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Player;

public class CrawlVolumeTests
{
    /// <summary>
    /// Returns the collider so that the caller can add the behaviour under test to the same object.
    /// A volume centred at z 5 is two deep and covers z 4 to 6, so a body at z 12 is clearly
    /// outside.
    /// </summary>
    static BoxCollider Volume(TestWorld t, string name, Vector3 at)
    {
        var go = t.Create(name);
        go.layer = Layers.IgnoreRaycast;
        go.transform.position = at;
        var c = go.AddComponent<BoxCollider>();
        c.size = new Vector3(2, 3, 2);
        c.isTrigger = true;
        return c;
    }

    [Fact]
    public void Vent_HidesThePlayerVetlasEyesAndTheCrouchButton_UntilHeLeaves()
    {
        var r = new PlayerRigFixture();
        var crouch = r.W.CreateObject("crouchButton");
        var eyes = r.W.CreateObject("VetlaEye");
        var vent = Volume(r.T, "crawlVentilTrumma", new Vector3(0, 1.4f, 5)).gameObject.AddComponent<crawlVentilTrumma>();
        vent.vetla = r.Vetla.gameObject;
        vent.vetlaEyes = eyes;
        vent.crouchButton = crouch;
        // Starts as seen, so that the false read after the entry can only come from the vent
        // clearing it.
        r.Vetla.seePlayer = true;
        r.Body.transform.position = new Vector3(0, r.Position.Y, 5);
        r.T.Step(3);
        Assert.Equal((true, true, false), (r.Vetla.playerInHole, r.Vetla.playerHiding, r.Vetla.seePlayer));
        Assert.False(eyes.activeSelf);
        Assert.False(crouch.activeSelf);
        r.Body.transform.position = new Vector3(0, r.Position.Y, 12);
        r.T.Step(3);
        Assert.Equal((false, false), (r.Vetla.playerInHole, r.Vetla.playerHiding));
        Assert.True(eyes.activeSelf);
        Assert.True(crouch.activeSelf);
    }

    [Fact]
    public void CrawlHole_HoldsTheHidingFlagsEveryStepInside_EvenAfterAnotherPlaceClearedThem()
    {
        var r = new PlayerRigFixture();
        var hole = Volume(r.T, "crawlHoleTrigger", new Vector3(0, 1.4f, 5)).gameObject.AddComponent<crawlHoleTrigger>();
        hole.vetla = r.Vetla.gameObject;
        r.Body.transform.position = new Vector3(0, r.Position.Y, 5);
        r.T.Step(3);
        // Clears the flag while the body stays put. No new entry can happen, so the flag returns
        // only if the hole sets it again during the stay.
        r.Vetla.playerHiding = false;
        r.T.Step(3);
        Assert.True(r.Vetla.playerHiding);
        r.Body.transform.position = new Vector3(0, r.Position.Y, 12);
        r.T.Step(3);
        Assert.False(r.Vetla.playerInHole);
    }

    [Fact]
    public void TunnelLock_MovesOnce_LetsThePlayerThrough_AndGoesAfterTwentySeconds()
    {
        var r = new PlayerRigFixture();
        var lockGo = r.W.CreateObject("TunnelLock");
        lockGo.transform.position = new Vector3(0, 1.4f, 3);
        var solid = lockGo.AddComponent<BoxCollider>();
        solid.size = new Vector3(4, 3, 0.2f);
        // The trigger is two deep and covers z 2 to 4, while the solid collider starts at z 2.9. A
        // player walking up along z therefore enters the trigger before the solid part stops him.
        var zone = lockGo.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = new Vector3(4, 3, 2f);
        lockGo.AddComponent<AudioSource>();
        lockGo.AddComponent<Animation>().AddClip(ClipBuilder.For("TunnelLock", 0.5f).Build(), "TunnelLock");
        var tl = lockGo.AddComponent<moveTunnellock>();
        tl.ObjectLjud = PlayerRigFixture.Clip("tunnelLockMove");
        r.T.Step();
        // Called for the walk it performs; the measured speed is not used.
        r.SpeedWithPad(0, 1);
        Assert.True(r.Position.Z > 4f, $"stopped at z {r.Position.Z:0.00}");
        Assert.True(tl.LockMoved);
        Assert.Equal(1, r.T.Played("tunnelLockMove"));
        r.T.RunFor(20.5f);
        // A destroyed object compares equal to null although the variable still holds a reference,
        // so the comparison is made with the object's own operator and not with Assert.Null.
        Assert.True(lockGo == null);
    }
}
