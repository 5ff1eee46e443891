/*
 * Plays the car escape in the built house by pressing its on-screen buttons, and reads the result
 * back from which objects are active, the wall's hit counter and the trace. Most tests go through
 * the nested Garage: Started() hands one over with the engine running, and Drive() then takes the
 * car back and forth, each run waiting for the button of the next. The order counts: parts and key
 * before the start, a reverse before each forward run, and the port open before a run can hurt the
 * wall. The third such run ends the game and leads to the menu.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Escape;
using HouseEscape.Game.State;
using HouseEscape.Scenes.Sounds;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Escape;

/// <summary>The car in the built house: the repair, the key, getting in, the drives at the wall and the car
/// ending; and the car's hit on Vetla.</summary>
public class CarEscapeTests
{
    sealed class Garage
    {
        public readonly AwakeHouse H = new();
        public checkTheCar Car => H.C<checkTheCar>("GameController");
        public carFrontSensor Front => H.C<carFrontSensor>("carSensorFront");

        /// <summary>
        /// An empty "Menu" scene stands in the register, so the ending has somewhere to go and the
        /// load shows in the trace.
        /// </summary>
        public Garage() => H.T.World.Scenes.Register(2, "Menu", _ => { });

        /// <summary>
        /// Sets the finished state directly instead of fitting anything. The four flags and the
        /// count of 6 give five traced steps, four "part" and one "fuel".
        /// </summary>
        public void Repair()
        {
            var c = Car;
            c.batteryOK = c.topplockOK = c.sparkplugOK = c.fuelOK = true;
            c.topplocksskruvar = 6;
        }

        /// <summary>
        /// The car button works both ways: pressed again from inside, it lets him out. Call this
        /// only while he is outside.
        /// </summary>
        public void GetIn()
        {
            H.PutPlayer(H.Get("carDoorTrigger").transform.position - new Vector3(0, 1, 0), 0);
            H.Press("carButton");
        }

        /// <summary>
        /// Asks for the whole chain of parents, so an object switched on under a hidden parent does
        /// not count as shown.
        /// </summary>
        public bool Shown(string key) => H.Get(key).activeInHierarchy;

        /// <summary>Presses a drive button and waits for the sensor at the far end to hand over the next one.</summary>
        public void Drive(string button, string next)
        {
            // The wait ends as soon as the next button is active, so that button must still be
            // hidden when this one is pressed.
            H.Press(button);
            Assert.True(H.T.StepUntil(() => Shown(next), 8f), $"{button}: {next} never came");
        }

        /// <summary>
        /// The car's steps in the order they were traced, with the number added to a crack alone,
        /// as in "crack1".
        /// </summary>
        public string CarSteps => string.Join(" ", H.T.Events(TraceEvents.Car).Select(e => e.Str("step") + (e.Str("step") == "crack" ? e.Str("n") : "")));
    }

    [Fact]
    public void RepairedCar_WithTheKey_BacksAndBreaksThroughTheWallOnTheThirdRun_AndTheEndingReturnsToTheMenu()
    {
        var g = new Garage();
        g.GetIn();
        Assert.True(g.Shown("startButton"));
        Assert.True(g.Car.vetla!.GetComponent<EnemyAIVetla>()!.playerHidingInCar);

        // Nothing fitted: the general message.
        g.H.Press("startButton");
        Assert.True(g.Shown("canNotStartCarText"));
        g.Repair();
        g.H.T.Step(2);
        // Everything but the key: the key message, and the timer hides it too.
        g.H.Press("startButton");
        Assert.True(g.Shown("needCarkeyText"));
        // 3.5 s outlasts the message timer. Both texts are checked, since the general one was
        // shown by the earlier press.
        g.H.T.RunFor(3.5f);
        Assert.False(g.Shown("needCarkeyText"));
        Assert.False(g.Shown("canNotStartCarText"));
        Assert.False(g.Shown("reverseButton"));

        g.Car.playerHaveCarKey = true;
        g.H.Press("startButton");
        Assert.True(g.Car.engineOn);
        Assert.True(g.Shown("reverseButton"));
        Assert.False(g.Shown("forwardButton"));
        g.H.T.RunFor(1f);
        Assert.True(g.Shown("engineOnSound"));

        g.Drive("reverseButton", "forwardButton");
        // The port shut: the car only bumps it, the wall stays whole.
        g.Drive("forwardButton", "reverseButton");
        // A run against the shut port is not counted, so the three runs that break the wall start
        // from 0 after it opens.
        Assert.Equal(0f, g.Front.hitGaragedoorCounter);
        Assert.True(g.Shown("shouldOpenDoorFirstText"));

        g.Front.garagedoorOpen = true;
        for (int run = 1; run <= 2; run++)
        {
            g.Drive("reverseButton", "forwardButton");
            g.Drive("forwardButton", "reverseButton");
            Assert.Equal(run, g.Front.hitGaragedoorCounter);
        }
        Assert.True(g.Shown("brokenTextureMax"));
        g.Drive("reverseButton", "forwardButton");
        // Pressed without Drive(), because this third run brings the ending and no reverse button
        // follows it.
        g.H.Press("forwardButton");
        Assert.True(g.H.T.StepUntil(() => g.H.T.Traced(TraceEvents.Ending), 8f), "no ending");
        Assert.False(g.Shown("brickWallStart"));
        Assert.True(g.Shown("brickWallBroken"));
        Assert.True(g.Shown("escapeCam"));
        Assert.Equal("car", g.H.T.Last(TraceEvents.Ending)!.Str("kind"));

        // The two refused starts leave no step. "port" is the bump against the shut door; after it
        // each reverse and forward pair ends in crack1, crack2 and break.
        Assert.Equal("part part part part fuel start reverse forward port reverse forward crack1 reverse forward crack2 reverse forward break",
            g.CarSteps);
        // Slowed on purpose: the clock must read 1 again in the menu, which would prove nothing
        // had it been 1 all along.
        g.H.T.World.Time.timeScale = 0.5f;
        Assert.True(g.H.T.StepUntil(() => g.H.T.Traced(TraceEvents.SceneLoaded, "scene", "Menu"), 20f), "never back at the menu");
        Assert.Equal(1f, g.H.T.World.Time.timeScale);
    }

    /// <summary>
    /// A repaired car with the key in hand, the player inside and the engine on, so the reverse
    /// button is the one on offer.
    /// </summary>
    static Garage Started()
    {
        var g = new Garage();
        g.Repair();
        g.Car.playerHaveCarKey = true;
        g.GetIn();
        g.H.Press("startButton");
        return g;
    }

    // Whether the car backs, whether she stands pressed beside it, whether she is knocked out.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Vetla_InTheCarsPath_IsKnockedOutOnlyByTheMovingCar_AndNotWhileStandingBesideIt(bool drive, bool beside, bool knockedOut)
    {
        // The third case separates the two conditions: the car does move, but with the
        // standing-beside flag set she must stay unhurt.
        var g = Started();
        var brain = g.H.Brain;
        // Behind the car, where its tail comes on the first reverse.
        var behind = g.H.Get("Car").transform.position + new Vector3(-2.8f, 0, 0);
        g.H.PutVetla(behind, 90f);
        brain.vetlaStandBesideCar = beside;
        g.H.T.Step(3);
        if (drive) g.Drive("reverseButton", "forwardButton");
        else g.H.T.RunFor(2f);
        // A knock may show on her brain or on the rear hit sensor. Either one counts as a hit, so
        // the unhurt cases need both to be clear.
        Assert.Equal(knockedOut, brain.hitByCar || g.H.C<carHitVetla>("carHitVetlaBack").noMoreHit);
    }

    [Fact]
    public void StartingTheEngine_DrawsVetlaToTheHunt()
    {
        var g = Started();
        // Read before her brain is enabled here, so the flag comes from the start press; the hunt
        // is then given 3 s with the brain running.
        Assert.True(g.H.Brain.playerStartCar);
        g.H.Brain.enabled = true;
        Assert.True(g.H.T.StepUntil(() => g.H.Brain.huntPlayer, 3f), "the engine did not draw her");
    }

    [Fact]
    public void GettingOut_StopsTheEngine_AndAFreshStartAfterTheBackSensorOffersTheForwardDrive()
    {
        var g = Started();
        g.Drive("reverseButton", "forwardButton");
        g.H.Press("carButton");
        Assert.False(g.Car.engineOn);
        Assert.True(g.Shown("engineOffSound"));
        Assert.False(g.Shown("engineOnSound"));
        Assert.False(g.Shown("forwardButton"));
        g.H.Press("carButton");
        g.H.Press("startButton");
        Assert.True(g.Car.engineOn);
        // A first start offers reverse. Here the car has already backed, and that must survive
        // getting out, so the new start offers forward.
        Assert.True(g.Shown("forwardButton"));
        Assert.False(g.Shown("reverseButton"));
    }

    [Fact]
    public void Bonnet_OpenedByItsClip_ClosesAgainByTheOther()
    {
        var t = new TestWorld();
        var house = HouseEscape.Scenes.House.HouseBuilder.Build(t.World);
        var bonnet = house.Get("MotorhuvCar");
        var anim = bonnet.GetComponent<Animation>()!;
        // The test plays clips and never sets the tag itself, so the tag has to change through the
        // clip. Each gets 1.5 s to run.
        t.Step();
        anim.Play("motorhuvOpen");
        t.RunFor(1.5f);
        Assert.Equal("motorhuvOpen", bonnet.tag);
        anim.Play("motorhuvClose");
        t.RunFor(1.5f);
        Assert.Equal("motorhuvClosed", bonnet.tag);
    }

    [Theory]
    [InlineData(Difficulty.Normal, "escapeCam", "escapeCamNoVetla", 0)]
    [InlineData(Difficulty.Practise, "escapeCamNoVetla", "escapeCam", 1)]
    public void BreakThrough_ShowsTheEscapeViewOfTheDifficulty_AndClearsTheFog(int difficulty, string shown, string hidden, int practise)
    {
        var g = Started();
        // Set after the house is built, so the escape view must follow the setting as it stands
        // later, not as it was at the build.
        g.H.T.World.Settings.SetInt(SettingsKeys.DiffData, difficulty);
        g.Front.garagedoorOpen = true;
        // Two hits are put in by hand, so the next forward run is the third and breaks the wall.
        g.Front.hitGaragedoorCounter = 2;
        g.Drive("reverseButton", "forwardButton");
        g.H.Press("forwardButton");
        Assert.True(g.H.T.StepUntil(() => g.H.T.Traced(TraceEvents.Ending), 8f), "no ending");
        Assert.True(g.Shown(shown));
        // Asks for the object's own switch, which must be off even if a parent hides it as well.
        Assert.False(g.H.Get(hidden).activeSelf);
        Assert.False(g.H.Vetla.activeSelf);
        Assert.False(g.H.T.World.Render.fog);
        Assert.Equal(practise.ToString(), g.H.T.Last(TraceEvents.Ending)!.Str("practise"));

        // The bricks fly out of the hole onto the drive and the dust bursts; the end sting comes with the text.
        var brick = g.H.Get("Brick0").transform;
        var inWall = brick.localPosition;
        // The moment of the ending event; the delay of the closing text is measured from here.
        double broke = g.H.T.Last(TraceEvents.Ending)!.T;
        g.H.T.RunFor(2f);
        Assert.True(brick.localPosition.X > inWall.X + 0.5f && brick.localPosition.Y < 0.3f, $"the brick stayed at {brick.localPosition}");
        Assert.True(g.H.Get("BreakDust").transform.localScale.X > 1f);
        Assert.Equal(0, g.H.T.Played(SoundNames.EndSting));
        Assert.True(g.H.T.StepUntil(() => g.H.T.Played(SoundNames.EndSting) == 1, 3f), "no end sting");
        Assert.True(g.Shown("theEndText"));
        // The class is spelled out in full because the nested Garage takes the short name. The
        // sting must be silent at 2 s and heard within 3 s more, so the delay has to lie between
        // about 2 and 5 s.
        Assert.InRange(g.H.T.World.Time.time - broke, HouseEscape.Scenes.House.Garage.EndTextSeconds - 0.1, HouseEscape.Scenes.House.Garage.EndTextSeconds + 0.1);
    }

    [Fact]
    public void CrackInTheWall_PuffsDustThatSpreadsAndSettles()
    {
        var g = Started();
        g.Front.garagedoorOpen = true;
        g.Drive("reverseButton", "forwardButton");
        g.Drive("forwardButton", "reverseButton");
        var dust = g.H.Get("dust1").transform;
        Assert.True(dust.gameObject.activeInHierarchy);
        // Taken once the run is over, so the 0.3 drop is measured from wherever the dust hangs by
        // then.
        float y0 = dust.localPosition.Y;
        g.H.T.RunFor(3f);
        Assert.True(dust.localScale.X > 1.2f && dust.localPosition.Y < y0 - 0.3f, $"dust at {dust.localPosition}, {dust.localScale}");
    }

    [Fact]
    public void WalkingIntoTheBumper_KnocksItOff_ItFallsToTheFloorAndIsGoneLater()
    {
        var g = new Garage();
        var bumper = g.H.Get("CarBumper");
        var car = g.H.Get("Car").transform;
        // A point 3.2 ahead of the car's centre along its own axis, brought down to floor height;
        // the half turn makes him face the car.
        var front = car.TransformPoint(new Vector3(0, 0, 3.2f)) with { Y = 0f };
        g.H.PutPlayer(front, car.eulerAngles.Y + 180f);
        g.H.T.Play("0 pad 0 1\n3 pad off");
        Assert.True(g.H.T.StepUntil(() => bumper.transform.parent is null, 3f), $"the bumper stayed on: he is at {g.H.Player.transform.position}, it at {bumper.transform.position}");
        Assert.Contains("bumper", g.CarSteps);
        Assert.False(bumper.GetComponent<Rigidbody>()!.isKinematic);
        g.H.T.Play("0 pad off");
        // Moved 2 aside with the pad released, so he does not walk on into the bumper while it
        // falls.
        g.H.PutPlayer(front + new Vector3(2f, 0, 0), 0f);
        g.H.T.RunFor(3f);
        Assert.True(bumper.transform.position.Y is > 0f and < 0.3f, $"the bumper is at {bumper.transform.position}");
        g.H.T.RunFor(carbumberTrigger.GoneSeconds);
        // The variable keeps its reference after the object is destroyed, so the destroyed mark is
        // asked for as well as null.
        Assert.True(bumper == null || bumper.IsDestroyed, "the bumper is still there");
    }
}
