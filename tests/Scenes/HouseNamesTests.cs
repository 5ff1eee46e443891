/*
 * Checks the names, tags, child objects, clips and starting visibility that the built house offers
 * to code looking things up by string. One HouseFixture is shared by the whole class, so the tests
 * only read from it; a test that moved or activated something would change what the others see.
 * Most cases are a lookup through the house context followed by one assertion, while the template
 * test also asks the world itself, because the two lookups must disagree there.
 */
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;

namespace HouseEscape.Tests.Scenes;

public sealed class HouseNamesTests : IClassFixture<HouseFixture>
{
    /// <summary>
    /// The same built house for each case in the class, handed in by xUnit through the constructor.
    /// </summary>
    readonly HouseFixture _f;
    public HouseNamesTests(HouseFixture f) => _f = f;

    /// <summary>
    /// Name and tag are separate strings and often differ, if only in case: "Golv" carries the tag
    /// "golv", and "MotorhuvCar" carries "motorhuvClosed". Changing one does not change the other,
    /// so each pair is spelled out.
    /// </summary>
    [Theory]
    [InlineData("GameController", "GameController")]
    [InlineData("Player", "Player")]
    [InlineData("VetlaParent", "vetla")]
    [InlineData("resetfloor", "resetfloor")]
    [InlineData("Golv", "golv")]
    [InlineData("Grus", "grus")]
    [InlineData("Car", "car")]
    [InlineData("MotorhuvCar", "motorhuvClosed")]
    [InlineData("Baklucka", "bakluckaLocked")]
    [InlineData("garageportLock", "garageport")]
    [InlineData("water", "water")]
    [InlineData("stoprope", "stoprope")]
    [InlineData("birdseedplate", "birdseedplate")]
    [InlineData("burDoor", "burdoor")]
    [InlineData("phpadlock", "phpadlock")]
    [InlineData("BearTrap", "beartrap")]
    [InlineData("fueltankPlace", "fueltankPlace")]
    public void NamedObject_IsBuiltWithItsTag(string name, string tag)
    {
        var go = _f.House.Get(name);
        Assert.Equal(tag, go.tag);
    }

    /// <summary>
    /// These names are checked for presence only; nothing is said here about their tag, layer or
    /// active state.
    /// </summary>
    [Theory]
    [InlineData("Main Camera")]
    [InlineData("CameraShakeAnim")]
    [InlineData("ObjectResetPoint")]
    [InlineData("PlayerStartPos")]
    [InlineData("VetlaStartPos")]
    [InlineData("VetlaStartPos1")]
    [InlineData("VetlaStartPos2")]
    [InlineData("VetlaStartPos3")]
    [InlineData("VetlaStartPos4")]
    [InlineData("VetlaEndPos")]
    [InlineData("StairColliderC")]
    [InlineData("CarStartPos")]
    [InlineData("PlayerCarPos")]
    [InlineData("cartargetTemp")]
    [InlineData("escapeCam")]
    [InlineData("escapeCamNoVetla")]
    [InlineData("brickWallStart")]
    [InlineData("brickWallBroken")]
    [InlineData("brokenTextureMin")]
    [InlineData("brokenTextureMax")]
    [InlineData("CarBumper")]
    [InlineData("CarHitTriggers")]
    [InlineData("carSensorFront")]
    [InlineData("carSensorBack")]
    [InlineData("inactivateButtons")]
    [InlineData("garageportAnimHolder")]
    [InlineData("PlayerCoffinBYPos")]
    [InlineData("coffinLockBY")]
    [InlineData("coffinHead2")]
    [InlineData("coffintargetTempBY")]
    [InlineData("tryckplatta")]
    [InlineData("slideDoor")]
    [InlineData("skull")]
    [InlineData("bur")]
    [InlineData("MetalCanOuthouse")]
    [InlineData("OldHouseTavla")]
    [InlineData("VetlaRagdoll")]
    [InlineData("vetlaForceRagdoll")]
    [InlineData("vetlaFreezedoll")]
    [InlineData("TempNavObjects")]
    public void NamedObject_IsBuilt(string name) => Assert.NotNull(_f.House.Find(name));

    /// <summary>
    /// Looked up below VetlaParent and not in the whole house, so an object of the same name
    /// elsewhere, such as the player's own doorRay or checkGround, cannot satisfy the case.
    /// </summary>
    [Theory]
    [InlineData("animationHolder")]
    [InlineData("vetlaEye")]
    [InlineData("doorRay")]
    [InlineData("checkGround")]
    [InlineData("bearTrapSP")]
    [InlineData("vetlaLock")]
    [InlineData("VetlaBlindSensor")]
    [InlineData("VetlaBody")]
    [InlineData("VetlaSkin")]
    [InlineData("VetlaSkeleton")]
    public void VetlaRig_HasItsChild(string child)
        => Assert.NotNull(_f.House.T("VetlaParent").FindDeep(child));

    /// <summary>The end of day and her return hide the lock by one name, her blindness shows it by the other.</summary>
    [Fact]
    public void VetlaEyeLock_IsHerLockUnderItsOtherName()
        => Assert.Same(_f.House.T("VetlaParent").FindDeep("vetlaLock")!.gameObject, _f.House.Find("VetlaEyeLock"));

    /// <summary>
    /// Several of these names also occur on Vetla's rig, so the search starts at the Player object.
    /// </summary>
    [Theory]
    [InlineData("CameraShakeAnim")]
    [InlineData("Main Camera")]
    [InlineData("SeeRay")]
    [InlineData("doorRay")]
    [InlineData("pickUpRay")]
    [InlineData("dropPoint")]
    [InlineData("dropPointFreezeTrap")]
    [InlineData("checkGround")]
    public void PlayerRig_HasItsChild(string child)
        => Assert.NotNull(_f.House.T("Player").FindDeep(child));

    [Fact]
    public void Player_IsACapsuleOnThePlayerLayer()
    {
        var player = _f.House.Get("Player");
        Assert.Equal(Layers.Player, player.layer);
        // Height and field of view are compared exactly, so changing either on the player's rig
        // means changing it here too.
        Assert.Equal(2.76f, player.GetComponent<CharacterController>()!.height);
        Assert.Equal(60f, player.transform.FindDeep("Main Camera")!.GetComponent<Camera>()!.fieldOfView);
    }

    /// <summary>
    /// Clip names are spelled in mixed case, "idle" beside "Walk" and "lookBed" beside "Look", and
    /// are passed to GetClip just as listed.
    /// </summary>
    [Theory]
    [InlineData("idle")]
    [InlineData("Walk")]
    [InlineData("Look")]
    [InlineData("lookBed")]
    [InlineData("arrowHit")]
    [InlineData("freezeTrap")]
    [InlineData("pepperHit")]
    [InlineData("Hit")]
    [InlineData("Hit_d1")]
    public void VetlaAnimation_HasClip(string clip)
    {
        var anim = _f.House.T("VetlaParent").Find("animationHolder")!.GetComponent<HouseEscape.Engine.Animation>()!;
        Assert.NotNull(anim.GetClip(clip));
    }

    [Fact]
    public void VetlaWalk_CallsStepAtEachFootfall()
    {
        var walk = _f.House.T("VetlaParent").Find("animationHolder")!.GetComponent<HouseEscape.Engine.Animation>()!.GetClip("Walk")!;
        // Only events calling "step" are counted, so the clip may carry others. The clip loops,
        // which makes this two footfalls for each pass through it.
        Assert.Equal(2, walk.events.Count(e => e.Method == "step"));
        Assert.Equal(WrapMode.Loop, walk.wrapMode);
    }

    [Fact]
    public void VetlaEye_HasACameraThatDoesNotRender()
    {
        var eye = _f.House.T("VetlaParent").Find("vetlaEye")!;
        Assert.False(eye.GetComponent<Camera>()!.enabled);
        // Measured from her root and not from the world's zero, so the result does not depend on
        // the storey or spot where she is placed.
        Assert.InRange(eye.position.Y - _f.House.T("VetlaParent").position.Y, 2.2f, 2.8f);
    }

    [Theory]
    [InlineData("PlayerDie")]
    [InlineData("playerHurt")]
    [InlineData("HeadBobAnimation")]
    [InlineData("HeadBobAnimation2")]
    [InlineData("HeadBobAnimation3")]
    public void MainCamera_HasClip(string clip)
        => Assert.NotNull(_f.House.Get("Main Camera").GetComponent<HouseEscape.Engine.Animation>()!.GetClip(clip));

    /// <summary>
    /// A template is known to the house context, which hands it out by name, but must stay
    /// invisible to a search of the world. Both halves matter: the first shows it was built, the
    /// second that a lookup during play does not pick it up.
    /// </summary>
    [Fact]
    public void Templates_AreNeitherFoundNorUpdated()
    {
        foreach (var name in new[] { "VetlaRagdoll", "vetlaForceRagdoll", "vetlaFreezedoll", "BearTrap", "TempNavObjects" })
        {
            Assert.True(_f.House.Get(name).IsTemplate, name);
            Assert.Null(_f.Test.World.Find(name));
        }
    }

    [Theory]
    [InlineData("OP1", 7)]
    [InlineData("OP2", 5)]
    [InlineData("OP3", 6)]
    [InlineData("OP4", 7)]
    [InlineData("OP5", 7)]
    public void ItemLayout_HasItsObjects_AllInactive(string group, int count)
    {
        // The first object bears the bare group name and the numbering starts at 2, so OP2 with a
        // count of 5 gives OP2, OP2_2, OP2_3, OP2_4 and OP2_5.
        var names = Enumerable.Range(1, count).Select(i => i == 1 ? group : $"{group}_{i}").ToList();
        foreach (var n in names) Assert.False(_f.House.Get(n).activeSelf, n);
        // The next number must be absent, OP2_6 in that example, so an object added to a layout
        // fails here until the count is raised.
        Assert.Null(_f.House.Find($"{group}_{count + 1}"));
    }

    [Theory]
    [InlineData("keyPlace", 3)]
    [InlineData("kofotPlace", 3)]
    [InlineData("dunkPlace", 4)]
    [InlineData("padlockCodePL", 5)]
    [InlineData("battery", 5)]
    [InlineData("tavelBitPlace", 3)]
    public void ItemPlaces_AreAllBuiltHidden(string prefix, int count)
    {
        // Unlike the layouts above, the first place has a number as well: keyPlace1 to keyPlace3.
        // Only the listed count is checked, so a further place would go unnoticed.
        for (int i = 1; i <= count; i++) Assert.False(_f.House.Get(prefix + i).activeSelf, prefix + i);
    }

    [Theory]
    [InlineData("JoystickParent", false)] [InlineData("JoystickKnob", true)] [InlineData("JoystickRing", true)] [InlineData("CrouchButtonParent", false)]
    [InlineData("PlayerHukarSigButton", true)] [InlineData("mittPrick", false)] [InlineData("AllBedButtons", true)] [InlineData("BedButton1", false)]
    [InlineData("BedButton2", false)] [InlineData("BedButton3", false)] [InlineData("OptionButton", false)] [InlineData("TrapButton", true)]
    [InlineData("TrapBar", false)]
    public void ControlsCanvas_HasTheControl_ShownOrHiddenAsTheDayStarts(string name, bool activeAtStart)
    {
        var go = _f.House.Get(name);
        // activeSelf is the object's own flag and ignores its ancestors, so a control can rightly
        // be true here while an inactive parent keeps it off the screen.
        Assert.Equal(activeAtStart, go.activeSelf);
        // The UI layout works on RectTransforms, so a control built with a plain Transform would
        // fail here.
        Assert.NotNull(go.GetComponent<RectTransform>());
    }
}
