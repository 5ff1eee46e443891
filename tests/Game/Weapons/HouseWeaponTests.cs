/*
 * Tries the weapons in the whole built house and follows what comes after a hit: the body, the
 * message, the fading music and Vetla's return. Most tests start from WeaponHouse, which steps the
 * world until the player has control and her brain is on. They then put a weapon in hand, place
 * her ahead, aim the ray and call the button's TaskOnClick, or raise a hit flag on the brain
 * directly; some spawn a body straight from its template. The two scripted fights build the house
 * themselves and play timed commands. Effects show only after the world is stepped, so checks
 * follow Step, RunFor or StepUntil.
 */
using HouseEscape.Scenes.House;
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Items;
using HouseEscape.Game.State;

namespace HouseEscape.Tests.Game.Weapons;

/// <summary>Fighting back in the whole house: each weapon at Vetla, and what follows until she walks again.</summary>
public class HouseWeaponTests
{
    /// <summary>
    /// Goes the whole way from the click to her return. The ray is aimed after she is placed, since
    /// VetlaAhead also turns the player and would spoil an earlier aim.
    /// </summary>
    [Fact]
    public void Shotgun_ShotAtVetla_KnocksHerDownWithTheShovedBody_EmptiesTheGun_AndSheReturnsAfterHerTime()
    {
        var h = new WeaponHouse();
        h.HoldLoadedShotgun();
        h.VetlaAhead(8f);
        h.AimAtVetla(h.Inv.shootRay!);
        // Counted before the click, because the house may already have traced noise markers; only
        // a rise proves that the shot was heard.
        int markers = h.T.Count(TraceEvents.NoiseMarker);
        h.Inv.shootButton!.GetComponent<shootGunButton>()!.TaskOnClick();
        h.T.Step(3);

        var shot = h.T.Last(TraceEvents.Shot)!;
        Assert.Equal("gun", shot.Str("weapon"));
        Assert.Equal("VetlaParent", shot.Str("hit"));
        Assert.False(h.See.oldShotgunLoaded);
        Assert.False(h.Inv.shootButton.activeSelf);
        Assert.True(h.T.Count(TraceEvents.NoiseMarker) > markers, "the shot made no noise");
        var ko = h.T.Last(TraceEvents.Knockout)!;
        Assert.Equal("gun", ko.Str("cause"));
        Assert.NotNull(h.T.World.Find("vetlaForceRagdoll(Clone)"));
        Assert.False(h.Brain.vetlaDisaper!.activeSelf);
        // A gun hit leaves her tag as it was, unlike an arrow, which has her untagged while she is
        // down.
        Assert.Equal("vetla", h.Vetla.tag);
        Assert.True(h.Brain.vetlaGoneNormalShotText!.GetComponent<VetlaGoneText>()!.textOnOff);

        // Normal: the body lies 10 s, fades 5 s, then the second timer's 60 s.
        Assert.False(h.T.StepUntil(() => h.Returned > 0, 70f));
        // The three times add up to 10 + 5 + 60 = 75 s. She must still be gone after 70 s and be
        // back within the next 10, which brackets it without tying the test to one frame.
        Assert.True(h.T.StepUntil(() => h.Returned > 0, 10f), "she never came back");
        Assert.Null(h.T.World.Find("vetlaForceRagdoll(Clone)"));
        Assert.True(h.Brain.vetlaDisaper.activeSelf);
        Assert.False(h.Brain.ragdollSpawn || h.Brain.hitByGun);
        Assert.Equal(0, h.T.World.ExceptionCount);
    }

    /// <summary>
    /// Runs the same knock-out twice from the same seed, with the shove off and then on, and
    /// compares the torso's speed frame by frame. What the limp body does by itself cancels out,
    /// leaving the push.
    /// </summary>
    [Fact]
    public void ShovedBody_IsFlungAwayFromThePlayer()
    {
        static float[] SpeedAway(bool shove)
        {
            var h = new WeaponHouse();
            var template = HouseEscape.Scenes.Content.Weapons.KnockOutBodies.Torso(h.Brain.vetlaForceRagdoll!.gameObject);
            // Set on the template before she is knocked out, because the body that appears is a
            // clone and takes over the template's enabled state.
            template.GetComponent<HouseEscape.Game.Doors.adForceToBody>()!.enabled = shove;
            h.VetlaAhead(6f);
            h.Brain.hitByGun = true;
            Assert.True(h.T.StepUntil(() => h.T.World.Find("vetlaForceRagdoll(Clone)") is not null, 4f), "no shoved body");
            var torso = HouseEscape.Scenes.Content.Weapons.KnockOutBodies.Torso(h.T.World.Find("vetlaForceRagdoll(Clone)")!);
            // Flattened, so that falling does not count as speed away from the player.
            var away = Vector3.Normalize((torso.transform.position - h.Player.transform.position) with { Y = 0 });
            var body = torso.GetComponent<Rigidbody>()!;
            var seen = new float[8];
            for (int i = 0; i < seen.Length; i++) { h.T.Step(); seen[i] = Vector3.Dot(body.velocity, away); }
            return seen;
        }
        var limp = SpeedAway(false);
        var shoved = SpeedAway(true);
        // Takes the best single frame: with 0.9 m/s shoved against 0.2 limp in the same frame, the
        // gain is 0.7 and passes the limit of 0.6.
        float gain = shoved.Zip(limp, (a, b) => a - b).Max();
        Assert.True(gain > 0.6f, $"shoved {string.Join(", ", shoved.Select(v => v.ToString("0.00")))}; limp {string.Join(", ", limp.Select(v => v.ToString("0.00")))}");
    }

    /// <summary>
    /// Uses a real arrow from the crossbow button. The picture hangs as a kinematic body, so losing
    /// that state is the sign that it has been knocked loose.
    /// </summary>
    [Theory]
    [InlineData("TavlaKitchen")]
    [InlineData("TavlaVR")]
    public void ArrowShotAtAPicture_KnocksItOffTheWall(string picture)
    {
        var h = new WeaponHouse();
        var pic = h.T.World.Find(picture)!;
        var body = pic.GetComponent<Rigidbody>()!;
        Assert.True(body.isKinematic);
        var face = pic.transform.forward with { Y = 0 };
        // He stands 3 m out along the way the picture faces, and the negated direction in the yaw
        // below turns him back towards it.
        var at = pic.transform.position + Vector3.Normalize(face) * 3f;
        // Picks the last listed floor that is not above the picture, so pictures on different
        // storeys get the right standing height.
        float floor = HouseEscape.Scenes.Builder.HouseLevel.Floors.Last(f => f <= pic.transform.position.Y);
        // The player's root is at his middle, so half his height is added to the floor, with 2 cm
        // to keep him from starting inside it.
        h.Player.transform.SetPositionAndRotation(new Vector3(at.X, floor + PlayerRig.Height / 2f + 0.02f, at.Z), Rot.Euler(0, MathF.Atan2(-face.X, -face.Z) * 180f / MathF.PI, 0));
        // Vetla is sent far off and her brain stopped, so she cannot catch him or get in the
        // arrow's path during the test.
        h.Brain.navComponent!.Warp(new Vector3(150, -30, 150));
        h.Brain.enabled = false;
        h.T.Step(3);
        h.HoldLoadedCrossbow();
        // Aims at the middle of the collider, which need not be where the picture's own origin
        // lies.
        h.Inv.shootArrowRay!.transform.LookAt(pic.GetComponent<BoxCollider>()!.bounds.center);
        h.Inv.arrowButton!.GetComponent<shootArrowButton>()!.TaskOnClick();
        Assert.True(h.T.StepUntil(() => !body.isKinematic, 2f), "the picture stayed on the wall");
        h.T.RunFor(2f);
        Assert.True(pic.transform.position.Y < floor + 0.5f, $"the picture did not fall: {pic.transform.position}");
        Assert.Equal(0, h.T.World.ExceptionCount);
    }

    /// <summary>
    /// Checks at 1.2 s and again at 1.4 s, which brackets the 1.3 s life of the fireball. The
    /// explosion object that holds it must outlive it.
    /// </summary>
    [Fact]
    public void GasCanBlast_FireballBurnsOutAfterOnePointThreeSeconds()
    {
        var h = new WeaponHouse();
        var can = h.T.World.AllObjects.Where(o => o.activeInHierarchy).Select(o => o.GetComponent<explode>()).First(e => e is not null)!;
        can.explodeNow();
        var fireball = can.explosion!.transform.Find("Fireball")!.gameObject;
        h.T.RunFor(1.2f);
        Assert.False(fireball.IsDestroyed);
        h.T.RunFor(0.2f);
        Assert.True(fireball.IsDestroyed);
        Assert.False(can.explosion.IsDestroyed);
        Assert.Equal(0, h.T.World.ExceptionCount);
    }

    /// <summary>
    /// Unlike the gun, the crossbow sends off an arrow that has to fly to her, so the shot, the hit
    /// and the knock-out come one after another and are waited for separately.
    /// </summary>
    [Fact]
    public void Crossbow_ArrowAtVetla_LaysHerDownUntagged_AndHerReturnTagsHerAgain()
    {
        var h = new WeaponHouse(seed: 22);
        h.HoldLoadedCrossbow();
        h.VetlaAhead(6f);
        h.AimAtVetla(h.Inv.shootArrowRay!);
        h.Inv.arrowButton!.GetComponent<shootArrowButton>()!.TaskOnClick();
        h.T.Step(2);
        Assert.Equal("crossbow", h.T.Last(TraceEvents.Shot)!.Str("weapon"));
        // The shot uses up both the arrow he carries and the one laid in the bow.
        Assert.False(h.Inv.haveArrow || h.Inv.armborstArrowOK);
        Assert.True(h.T.StepUntil(() => h.Brain.hitByArrow, 1f), "the arrow never hit her");
        h.T.Step(2);
        Assert.Equal("Untagged", h.Vetla.tag);
        Assert.True(h.T.StepUntil(() => h.T.Count(TraceEvents.Knockout) > 0, 4f));
        Assert.Equal("arrow", h.T.Last(TraceEvents.Knockout)!.Str("cause"));
        Assert.NotNull(h.T.World.Find("VetlaRagdoll(Clone)"));
        // The stuck arrow drops off as a loose one to pick up again.
        Assert.True(h.T.StepUntil(() => h.T.World.Find("newArrow(Clone)") is not null, 3f));
        // An arrow keeps her away for a shorter time than the gun: she is back within 60 s here,
        // where the shotgun's 75 s would run out this wait.
        Assert.True(h.T.StepUntil(() => h.Returned > 0, 60f), "she never came back");
        Assert.Equal("vetla", h.Vetla.tag);
    }

    /// <summary>
    /// Follows one can from full to empty: five charges, then a sixth click that must do nothing
    /// but show the label.
    /// </summary>
    [Fact]
    public void Pepper_StaggersAndBlindsHer_TheSixthSprayIsEmpty_AndDroppingTheSprayStopsTheHiss()
    {
        var h = new WeaponHouse(seed: 23);
        h.HoldSpray();
        // Within the cloud's reach, but beyond the distance at which she would catch him before it lands.
        h.VetlaAhead(3.2f);
        h.Cam.transform.LookAt(h.Vetla.transform.position + new Vector3(0, 1.6f, 0));
        // After the stagger she walks blind to the waypoint of her last draw: the bedroom's own, away from the
        // player, so walking into him does not end the sprays in a capture.
        h.Brain.number = 16;
        var button = h.Inv.sprayButton!.GetComponent<sprayPepper>()!;
        button.TaskOnClick();
        h.T.Step(10);
        Assert.True(h.Brain.hitByPepper);
        // The stagger stops her by taking her agent's speed to zero while the brain stays on.
        Assert.Equal(0f, h.Brain.navComponent!.speed);
        Assert.True(h.T.Traced(TraceEvents.Pepper, "state", "stagger"));
        Assert.True(h.Brain.vetlaLock!.activeSelf);
        Assert.False(h.Brain.vetlaEye!.GetComponent<EnemyEye>()!.enabled);

        // Four more sprays use the charges up; the sixth shows the empty label and sprays nothing.
        // She stays out of it from here: once the stagger is over she may walk into him and see again.
        h.Brain.enabled = false;
        // The first spray above and these four make five. The 1.2 s before each click lets the
        // last spray run out first.
        for (int i = 0; i < 4; i++) { h.T.RunFor(1.2f); button.TaskOnClick(); }
        h.T.RunFor(1.2f);
        button.TaskOnClick();
        var counter = button.checkSpray!.GetComponent<checkSprayCounter>()!;
        // Exactly zero: the sixth click must not take the counter below it.
        Assert.Equal(0f, counter.sprayCounter);
        Assert.True(counter.sprayEmptyText!.activeSelf);
        Assert.False(button.spray!.activeSelf);

        // A spray cut short by dropping the can takes its cloud and hiss with it.
        counter.sprayCounter = 1f;
        button.TaskOnClick();
        Assert.True(button.soundHolder!.activeSelf);
        // Switching the button off is what ends the spray here. Cloud, hiss and sprayTime are all
        // cleared at once, with no step in between.
        h.Inv.sprayButton.SetActive(false);
        Assert.False(button.soundHolder.activeSelf);
        Assert.False(button.spray.activeSelf);
        Assert.False(button.sprayTime);
    }

    /// <summary>Each cause lays her down with its own body, message and return timer (Normal).</summary>
    [Theory]
    [InlineData("arrow", "VetlaRagdoll(Clone)", "vetlaGoneNormalText1")]
    [InlineData("car", "VetlaRagdoll(Clone)", "vetlaGoneNormalText1")]
    [InlineData("freeze", "vetlaFreezedoll(Clone)", "vetlaGoneNormalText1")]
    [InlineData("gun", "vetlaForceRagdoll(Clone)", "vetlaGoneNormalShotText")]
    public void EachCause_LeavesItsBodyAndMessage_AndEndsTheHunt(string cause, string body, string message)
    {
        var h = new WeaponHouse(seed: 24);
        h.VetlaAhead(9f);
        h.Brain.huntPlayer = true;
        var music = h.Brain.VetlaHuntMusicHolder!.GetComponent<fadeUpDownVetlaHunt>()!;
        var source = music.GetComponent<AudioSource>()!;
        source.volume = 0.7f;
        // Puts the music in the middle of a hunt at volume 0.7, so that a drop within a second can
        // only come from the fade after her knock-out.
        music.startFade = music.musicOn = true;
        switch (cause)
        {
            case "arrow": h.Brain.hitByArrow = true; break;
            case "car": h.Brain.hitByCar = true; break;
            case "freeze": h.Brain.freeze = true; break;
            default: h.Brain.hitByGun = true; break;
        }
        // The flag alone does not lay her down at once; the brain is given up to 4 s to turn it
        // into a knock-out.
        Assert.True(h.T.StepUntil(() => h.T.Count(TraceEvents.Knockout) > 0, 4f), "no knock-out");
        Assert.Equal(cause, h.T.Last(TraceEvents.Knockout)!.Str("cause"));
        Assert.NotNull(h.T.World.Find(body));
        Assert.False(h.Brain.huntPlayer);
        h.T.RunFor(1f);
        Assert.True(music.vetlaDead && source.volume < 0.7f, "the hunt music did not fade");
        // The message is found by its field name through reflection, so renaming one of those
        // public fields on EnemyAIVetla breaks this row at run time, not when compiling.
        Assert.True(((GameObject)typeof(EnemyAIVetla).GetField(message)!.GetValue(h.Brain)!).GetComponent<VetlaGoneText>()!.textOnOff);
        // One limit serves all four rows, so it has to be longer than the gun's 75 s.
        Assert.True(h.T.StepUntil(() => h.Returned > 0, 90f), "she never came back");
        Assert.Equal(0, h.T.World.ExceptionCount);
    }

    /// <summary>Whatever knocked her out, the end scenes can clear every kind of body away.</summary>
    [Fact]
    public void RemoveAll_TakesEveryKindOfBody_AndTheStatuePieces()
    {
        var h = new WeaponHouse(seed: 25);
        // Spawns the bodies straight from their templates, as one knock-out would leave only one
        // kind.
        foreach (var template in new[] { h.Brain.vetlaRagdoll!, h.Brain.vetlaForceRagdoll!, h.Brain.vetlaFreezedoll! })
            h.T.World.Instantiate(template.gameObject, h.Player.transform.position + new Vector3(0, 1f, 0), Quaternion.Identity);
        h.T.Step(2);
        // Kept in a variable, because after RemoveAll the statue can no longer be found in the
        // world but its pieces are still checked through it.
        var statue = h.T.World.FindObjectOfType<VetlaBreak>()!;
        statue.Break();
        h.T.Step(2);
        KnockedOutBodyFade.RemoveAll(h.T.World);
        // Destroyed objects are looked for only after the world has stepped, which gives the
        // removal time to take effect.
        h.T.Step(2);
        Assert.Empty(h.T.World.FindObjectsOfType<KnockedOutBodyFade>());
        Assert.Empty(h.T.World.FindObjectsOfType<VetlaBreak>());
        Assert.True(statue.head!.IsDestroyed && statue.top!.IsDestroyed);
    }

    /// <summary>The statue's head and arms fly off as solid ice: each piece draws its own part of her, and no
    /// skin is left to stretch between them.</summary>
    [Fact]
    public void Statue_BreaksIntoSolidPieces_WithNoSkinStretchedBetweenThem()
    {
        var h = new WeaponHouse(seed: 27);
        // Arguments are evaluated from left to right, so VetlaAhead has already placed and turned
        // her when her rotation is read for the statue.
        h.T.World.Instantiate(h.Brain.vetlaFreezedoll!.gameObject, h.VetlaAhead(3f), h.Vetla.transform.rotation);
        h.T.Step(2);
        var statue = h.T.World.FindObjectOfType<VetlaBreak>()!;
        statue.Break();
        h.T.RunFor(1f);
        // The pattern fails on a missing "Ice" child, a missing renderer or one that is switched
        // off, so a piece that flies but cannot be seen does not pass.
        foreach (var piece in new[] { statue.top!, statue.head!, statue.leftArm!, statue.RightArm! })
            Assert.True(piece.transform.Find("Ice")?.GetComponent<MeshRenderer>() is { enabled: true, isActiveAndEnabled: true }, $"{piece.name} draws no ice of its own");
        Assert.DoesNotContain(h.T.World.Render.Renderers, r => r is SkinnedMeshRenderer && r.transform.IsChildOf(statue.top!.transform));
        // Compares the head's own position with the middle of what is drawn: ice left behind at
        // the body would be further off than 0.4 m.
        Assert.True(Vector3.Distance(statue.head!.transform.position, statue.head.transform.Find("Ice")!.GetComponent<MeshRenderer>()!.bounds.center) < 0.4f,
            "the head's ice is not where the head is");
    }

    /// <summary>The limp body folds and falls onto the floor, stays in one piece at its joints, and comes to rest.</summary>
    [Fact]
    public void LimpBody_FallsAndSettlesOnTheFloor_InOnePiece()
    {
        var h = new WeaponHouse(seed: 26);
        // `at` lies about on the floor, so the heights below are measured from it and hold for
        // whichever storey he wakes on.
        var at = h.VetlaAhead(3f);
        var body = h.T.World.Instantiate(h.Brain.vetlaRagdoll!.gameObject, at, h.Vetla.transform.rotation);
        h.T.RunFor(4f);
        var parts = body.GetComponentsInChildren<Rigidbody>();
        // Four rigid bodies make up the limp body; adding or removing a jointed part means
        // changing this number.
        Assert.Equal(4, parts.Length);
        var torso = body.transform.Find("Spine")!;
        Assert.True(torso.position.Y - at.Y < 1.0f, $"the torso did not come down: {torso.position.Y - at.Y:F2} m up");
        foreach (var rb in parts)
        {
            var p = rb.transform.position;
            Assert.True(p.Y > at.Y - 0.3f, $"{rb.gameObject.name} sank through the floor: {p}");
            // Measured flat, so that the drop itself does not count as having flown off.
            Assert.True(Vector3.Distance(p with { Y = 0 }, at with { Y = 0 }) < 4f, $"{rb.gameObject.name} flew off: {p} from {at}");
            Assert.True(rb.velocity.Length() < 0.5f, $"{rb.gameObject.name} is still moving: {rb.velocity}");
        }
        foreach (var arm in new[] { "LeftArm", "RightArm" })
        {
            var shoulder = body.transform.Find(arm)!.position;
            var chest = torso.Find("Chest")!.position;
            // The arms are separate bodies beside the torso, held by joints, so a large gap
            // between shoulder and chest means that a joint has given way.
            Assert.True(Vector3.Distance(shoulder, chest) < 0.8f, $"{arm} came off the body");
        }
    }

    /// <summary>A scripted fight as a player plays it, with the buttons: the crossbow at her across the hall,
    /// and the pepper spray in her face when she is back.</summary>
    const string ScriptedFight = @"
# A scripted fight in the hall by the front door: the crossbow, and when she is back, the pepper spray.
23    teleport Player 20.9 1.4 2.6
+0.1  lookat armborst
+0.4  button PickUpButton press
+0.5  teleport Player 15.4 8.6 3.0
+0.1  lookat arrow
+0.4  button PickUpButton press
+0.5  teleport Player 10 1.4 2.5
+0.1  teleport VetlaParent 10 0 9.5
+0.2  lookat vetlaEye
+0.1  button ArrowButton press
+0.2  mark fired
+1    button DropButton press
+0.5  teleport Player 21.2 1.4 10.4
+0.3  lookat pepperspray
+0.4  button PickUpButton press
76    teleport Player 10 1.4 2.5
+0.1  teleport VetlaParent 10 0 5.6
+0.2  lookat vetlaEye
+0.1  button SprayButton press
+0.5  mark sprayed
";

    /// <summary>
    /// Starts from a bare TestWorld, not WeaponHouse, so the script's times count from the start of
    /// the world. Adding up the offsets, the arrow is fired at about 25.4 s and the spray at 76.4
    /// s, so she has to be back before 76 s.
    /// </summary>
    [Fact]
    public void ScriptedFight_TheCrossbowLaysHerDown_SheReturns_AndPepperBlindsHerForHalfAMinute()
    {
        var t = new HouseEscape.Tests.Fixtures.TestWorld(seed: 3);
        HouseEscape.Scenes.House.HouseBuilder.Build(t.World);
        t.Play(ScriptedFight);
        t.RunFor(110f);
        var names = t.Trace.Events.Select(e => e.Name).Where(n => n is "shot" or "knockout" or "vetla.return" or "pepper").ToList();
        // The second "shot" is the spray, which is traced as a shot too. The order matters: her
        // return has to come between the two weapons.
        Assert.Equal(new[] { "shot", "knockout", "vetla.return", "shot", "pepper", "pepper", "pepper", "pepper" }, names);
        Assert.Equal("VetlaParent", t.Events(TraceEvents.Shot)[0].Str("hit"));
        Assert.Equal("arrow", t.Last(TraceEvents.Knockout)!.Str("cause"));
        var pepper = t.Events(TraceEvents.Pepper);
        Assert.Equal(new[] { "stagger", "blind", "seen", "stagger" }, pepper.Select(e => e.Str("state")));
        // Entries 1 and 2 are "blind" and "seen", so their difference is the length of her
        // blindness: 30 s, give or take half a second.
        Assert.InRange(pepper[2].T - pepper[1].T, 29.5, 30.5);
        Assert.Equal(0, t.World.ExceptionCount);
    }

    /// <summary>The shotgun as a player gets it: the three parts carried to the garage workbench, the finished gun
    /// taken, loaded with the shells, and fired at her across the hall.</summary>
    const string ScriptedShotgun = @"
# The shotgun put together on the garage workbench, loaded, and fired at her across the hall.
22.9  teleport VetlaParent 3 7.2 12
23    teleport Player 15.9 1.4 13.0
+0.1  lookat gunDel1
+0.4  button PickUpButton press
+0.5  teleport Player 27 1.4 13.6
+0.6  teleport Player 6.5 5.0 2.7
+0.1  lookat gunDel2
+0.4  button PickUpButton press
+0.5  teleport Player 27 1.4 13.6
+0.6  teleport Player 16.4 -2.2 3.0
+0.1  lookat gunDel3
+0.4  button PickUpButton press
+0.5  teleport Player 27 1.4 13.6
+0.6  mark assembled
+0.1  lookat oldShotgun
+0.4  button PickUpButton press
+0.5  teleport Player 1.4 1.4 2.6
+0.1  lookat ammo
+0.4  button PickUpButton press
+0.5  mark loaded
+0.2  teleport Player 10 1.4 2.5
+0.1  teleport VetlaParent 10 0 9.5
+0.2  lookat vetlaEye
+0.1  button ShootButton press
+0.2  mark fired
";

    [Fact]
    public void ScriptedShotgun_PutTogetherLoadedAndFired_LaysHerDown_UntilHerReturn()
    {
        var t = new HouseEscape.Tests.Fixtures.TestWorld(seed: 3);
        HouseEscape.Scenes.House.HouseBuilder.Build(t.World);
        t.Play(ScriptedShotgun);
        // The script's offsets add up to a shot at about 30.4 s. With 75 s until her return that
        // makes 105.4 s, so the run must last longer than that.
        t.RunFor(108f);
        Assert.True(t.Traced(TraceEvents.ItemUse, "tag", "shotgunparts"), "the gun was never put together");
        var shot = t.Last(TraceEvents.Shot)!;
        Assert.Equal(("gun", "VetlaParent"), (shot.Str("weapon"), shot.Str("hit")));
        var ko = t.Last(TraceEvents.Knockout)!;
        Assert.Equal("gun", ko.Str("cause"));
        var back = t.Last(TraceEvents.VetlaReturn)!;
        // The same 10 + 5 + 60 = 75 s as after a shot from the button, here measured between the
        // two traced events.
        Assert.InRange(back.T - shot.T, 74.5, 75.5);
        Assert.Equal(0, t.World.ExceptionCount);
    }
}
