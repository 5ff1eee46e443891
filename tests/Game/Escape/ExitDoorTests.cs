/*
 * Builds the whole house through ItemRig with the difficulty, two-lock option and layout counter
 * put into the settings, then reads the outcome off the door and the scene objects. The locks are
 * checked three ways that must agree: the lock objects that are active, the door's Required() list
 * and the ExitLocks trace event. The way-out test sets the lock flags on CheckExitDoor by hand
 * instead of using items, presses at the door with the exit key held, and follows the "missing"
 * field of the ExitTry events until it is empty.
 */
using HouseEscape.Game.Escape;
using HouseEscape.Game.State;
using HouseEscape.Tests.Game.Items;

namespace HouseEscape.Tests.Game.Escape;

/// <summary>The front door in the built house: which extra locks each difficulty puts on it, where their items
/// lie, what the exit key asks for, and the way out.</summary>
public class ExitDoorTests
{
    /// <summary>
    /// Settings go in through the rig's callback rather than after it returns, because a change
    /// made once the locks are placed adds none, as the mid-game test shows.
    /// </summary>
    static ItemRig House(int difficulty, bool option, int randomNR = 1) => ItemRig.Standing(s =>
    {
        s.SetInt(SettingsKeys.DiffData, difficulty);
        s.SetInt(SettingsKeys.TwoLocksOnOff, option ? 1 : 0);
        s.SetInt(SettingsKeys.RandomNR, randomNR);
    });

    static CheckExitDoor Exit(ItemRig r) => r.Ray.ExitDoor!;

    /// <summary>
    /// The five locks asked for on every difficulty, in the order Required() lists them. The
    /// comparison is on joined text, so a changed order fails just as a missing name does.
    /// </summary>
    const string Base = "lampa1ok,lampa2ok,planka1Bort,planka2Bort,hangLockBort";

    // Difficulty, two-lock option, padlock, battery lock, lever lock on the door.
    [Theory]
    [InlineData(Difficulty.Easy, false, false, false, false)]
    [InlineData(Difficulty.Easy, true, true, true, true)]
    [InlineData(Difficulty.Normal, false, true, false, false)]
    [InlineData(Difficulty.Normal, true, true, true, true)]
    [InlineData(Difficulty.Hard, false, true, true, false)]
    [InlineData(Difficulty.Hard, true, true, true, true)]
    [InlineData(Difficulty.Extreme, false, true, true, true)]
    [InlineData(Difficulty.Extreme, true, true, true, true)]
    [InlineData(Difficulty.Practise, false, true, false, false)]
    [InlineData(Difficulty.Practise, true, true, true, true)]
    public void Difficulty_PutsItsExtraLocksOnTheDoor_AndAsksForExactlyThose(int difficulty, bool option, bool padlock, bool battery, bool lever)
    {
        var r = House(difficulty, option);
        r.T.Step(2);
        Assert.Equal(padlock, r.House.Get("extraLock").activeSelf);
        Assert.Equal(battery, r.House.Get("extraLockHard").activeSelf);
        Assert.Equal(lever, r.House.Get("extraLockExtreme").activeSelf);
        // Extras follow the base names as padlock, battery, lever: Hard without the option ends in
        // "DpadlockBort,batteryLockOk".
        var expected = Base + (padlock ? ",DpadlockBort" : "") + (battery ? ",batteryLockOk" : "") + (lever ? ",extremeLockOk" : "");
        Assert.Equal(expected, string.Join(",", Exit(r).Required()));
        var setUp = r.T.Events(TraceEvents.ExitLocks);
        // Assert.Single also fails when the locks are set up, and traced, more than once.
        Assert.Equal(expected, Assert.Single(setUp).Str("required"));
        // The code note and the battery lie somewhere only when their lock is on the door.
        Assert.Equal(padlock ? 1 : 0, Enumerable.Range(1, 5).Count(i => r.House.Get($"padlockCodePL{i}").activeSelf));
        Assert.Equal(battery ? 1 : 0, Enumerable.Range(1, 5).Count(i => r.House.Get($"battery{i}").activeSelf));
    }

    // "randomNR" when the game starts (the day moves it on one), the place of the note and the battery.
    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    public void NoteAndBattery_LieAtThePlaceTheMovedLayoutCounterPointsTo(int randomNR, int place)
    {
        // Extreme puts both the padlock and the battery lock on the door, so both items have a
        // place to check. The place is two on from the starting counter, wrapping after five: 1
        // gives 3, 4 gives 1 and 5 gives 2.
        var r = House(Difficulty.Extreme, false, randomNR);
        r.T.Step(2);
        for (int i = 1; i <= 5; i++)
        {
            Assert.Equal(i == place, r.House.Get($"padlockCodePL{i}").activeSelf);
            Assert.Equal(i == place, r.House.Get($"battery{i}").activeSelf);
        }
    }

    [Fact]
    public void ExitKey_RefusesUntilTheLastLockIsUndone_ThenTheHouseIsLeft()
    {
        var r = House(Difficulty.Normal, false);
        r.T.World.Scenes.Register(4, CheckExitDoor.EndScene, HouseEscape.Scenes.End.EndSceneBuilder.Build);
        var a = new UseTargetTests.Aim(r);
        var exit = Exit(r);
        a.At("exitdoor");
        a.Hold("exitkey");
        // Normal without the option adds only the padlock to the base five, so with these four set
        // exactly hangLockBort and DpadlockBort stay missing.
        exit.lampa1ok = exit.lampa2ok = exit.planka1Bort = exit.planka2Bort = true;
        r.Press();
        r.T.Step();
        Assert.True(r.Visible("CantopenDoorYetText"));
        Assert.Equal("hangLockBort,DpadlockBort", r.T.Last(TraceEvents.ExitTry)!.Str("missing"));
        exit.hangLockBort = true;
        r.Press();
        r.T.Step();
        Assert.Equal("DpadlockBort", r.T.Last(TraceEvents.ExitTry)!.Str("missing"));
        // The refusal text must clear by itself within 3.2 seconds of the second press.
        r.T.RunFor(3.2f);
        Assert.False(r.Visible("CantopenDoorYetText"));

        exit.DpadlockBort = true;
        r.Press();
        r.T.Step();
        Assert.Equal("", r.T.Last(TraceEvents.ExitTry)!.Str("missing"));
        Assert.True(r.Ray.playerTaken);
        Assert.Equal(0f, r.House.Get("Player").GetComponent<HouseEscape.Game.Player.FPSControllerNEW>()!.forwardSpeed);
        r.T.RunFor(5.2f);
        Assert.True(r.T.World.Find("EndSceneController") is not null);
        Assert.Equal("door", r.T.Last(TraceEvents.Ending)!.Str("kind"));
    }

    [Fact]
    public void TwoLockOptionTurnedOnMidGame_DoesNotAskForLocksThatWereNeverPut()
    {
        var r = House(Difficulty.Normal, false);
        // The locks have to be placed before the option changes, or this would only test the
        // ordinary two-lock setup.
        r.T.Step(2);
        r.T.World.Settings.SetInt(SettingsKeys.TwoLocksOnOff, 1);
        r.T.Step();
        var exit = Exit(r);
        // These six are Normal's full list without the option, so an empty Missing() shows that
        // neither batteryLockOk nor extremeLockOk has joined it.
        exit.lampa1ok = exit.lampa2ok = exit.planka1Bort = exit.planka2Bort = exit.hangLockBort = exit.DpadlockBort = true;
        Assert.Empty(exit.Missing());
        Assert.False(r.House.Get("extraLockHard").activeSelf);
    }

    [Fact]
    public void Practise_HidesVetla_AndLeavesNothingOfHerToTouch()
    {
        var r = House(Difficulty.Practise, false);
        r.T.Step(2);
        var vetla = r.House.Get("VetlaParent");
        Assert.False(vetla.GetComponent<CapsuleCollider>()!.enabled);
        Assert.DoesNotContain(r.House.Get("VetlaSkin").GetComponentsInChildren<Renderer>(true), x => x.enabled);
        Assert.False(r.House.Get("VetlaSkeleton").activeSelf);
    }
}
