using HouseEscape.Game.Enemy;
using HouseEscape.Game.Player;

namespace HouseEscape.Game.State;

public partial class startNewDay
{
    /// <summary>After a capture: counts the day up and plays its wake-up, or starts the game over when the
    /// days are used up. Started by the end-of-day sequences and runs on their behaviour.</summary>
    public IEnumerator<object?> newDay()
    {
        daysCounter += 1f;
        int day = (int)daysCounter;
        switch (day)
        {
            case 2:
            case 3:
            case 4:
            {
                var caption = Caption(day);
                yield return ShowCaption(day, caption);
                yield return WakeUp(day, caption);
                break;
            }
            case 5:
            {
                var caption = Caption(5);
                yield return ShowCaption(5, caption);
                yield return WakeUp5(caption);
                break;
            }
            case 6:
                if (AllPiecesPlaced)
                {
                    var caption = Caption(6);
                    yield return ShowCaption(6, caption);
                    yield return WakeUp(6, caption);
                }
                else GameOver();
                break;
            case 7:
                GameOver();
                break;
        }
    }

    /// <summary>Day 5 ends the game on Hard and Extreme, and anywhere the painting is not complete.</summary>
    bool LastDayCaption
    {
        get
        {
            int difficulty = Settings.GetIntChecked(SettingsKeys.DiffData);
            return difficulty == Difficulty.Hard || difficulty == Difficulty.Extreme || !AllPiecesPlaced;
        }
    }

    /// <summary>The caption image, its holder and its fade for a day; day 5 picks its variant now.</summary>
    DayCaption Caption(int day) => day switch
    {
        1 => new(nameof(day1), day1Text, FadeText1),
        2 => new(nameof(day2), day2Text, FadeText2),
        3 => new(nameof(day3), day3Text, FadeText3),
        4 => new(nameof(day4), day4Text, FadeText4),
        5 when LastDayCaption => new(nameof(day5LastDay), day5LastDayText, FadeText5LD),
        5 => new(nameof(day5), day5Text, FadeText5),
        _ => new(nameof(day6), day6Text, FadeText6),
    };

    readonly record struct DayCaption(string name, GameObject? holder, Func<float, float, float, IEnumerator<object?>> fade);

    IEnumerator<object?> ShowCaption(int day, DayCaption caption)
    {
        fadeTextSpeed = 3f;
        CaptionSound();
        world.Trace.Write(TraceEvents.DayShown, ("day", day), ("caption", caption.name));
        yield return caption.fade(0f, 1f, 2f);
    }

    /// <summary>Wake-up of days 2, 3, 4 and 6.</summary>
    IEnumerator<object?> WakeUp(int day, DayCaption caption)
    {
        yield return Wait.Seconds(2f);

        if (BeginTeddyReset())
        {
            yield return Wait.Seconds(0.5f);
            EndTeddyReset();
        }

        fadeTextSpeed = 1f;
        BackgroundFadeUp();
        yield return caption.fade(1f, 0f, 2f);

        Show(caption.holder, false);
        if (day == 3 && Settings.GetIntChecked(SettingsKeys.DiffData) != Difficulty.Practise && doorRoom2 is not null)
            doorRoom2.tag = "innerdoorLocked";
        var anim = BedAnimation;
        anim?.CrossFade(day == 3 ? "PlayerInBed3" : "PlayerInBed2");
        SetBedClipForward(anim);
        Show(kliverUrBedLjud);
        if (day == 4 || day == 6)
        {
            Show(bloodscreenDay4);
            Show(bloodOnBed);
        }
        BlackScreenOut();
        yield return Wait.Seconds(11f);

        Show(playerInBed, false);
        Show(Player);
        var body = Player?.GetComponent<FPSControllerNEW>();
        var steps = playerCam?.GetComponent<Footsteps>();
        if (day == 2)
        {
            Show(haveToLeaveText);
            if (body is not null) body.day2 = true;
            if (steps is not null) steps.day2 = true;
        }
        else if (day == 3)
        {
            if (body is not null) { body.day2 = false; body.day3 = true; }
            if (steps is not null) { steps.day2 = false; steps.day3 = true; }
        }
        Show(joystick);
        yield return FadeJoy(0f, 0.5f, 2f);

        Restore(day);
    }

    /// <summary>Wake-up of day 5: the caption goes first, then the teddy, and the plain bed clip.</summary>
    IEnumerator<object?> WakeUp5(DayCaption caption)
    {
        yield return Wait.Seconds(2f);

        fadeTextSpeed = 1f;
        BackgroundFadeUp();
        yield return caption.fade(1f, 0f, 2f);
        Show(caption.holder, false);

        if (BeginTeddyReset())
        {
            yield return Wait.Seconds(0.5f);
            EndTeddyReset();
        }

        var anim = BedAnimation;
        anim?.CrossFade("PlayerInBed");
        SetBedClipForward(anim);
        Show(kliverUrBedLjud);
        BlackScreenOut();
        yield return Wait.Seconds(11f);

        Show(playerInBed, false);
        Show(Player);
        Show(joystick);
        yield return FadeJoy(0f, 0.5f, 2f);

        Restore(5);
    }

    /// <summary>The capture ran "PlayerInBed" backwards at speed −50 to snap the camera to its start.</summary>
    static void SetBedClipForward(Animation? anim)
    {
        var state = anim?["PlayerInBed"];
        if (state is not null) state.speed = 1f;
    }

    /// <summary>Restore R: controls back, Vetla awake with her morning flags.</summary>
    void Restore(int day)
    {
        SetAlpha(joystickTexture, 0.5f);
        SetAlpha(joystickRingTexture, 0.5f);
        if (joystick is not null && joystick.transform.childCount > 0)
        {
            var first = joystick.transform.GetChild(0);
            if (first.childCount > 0) first.GetChild(0).gameObject.SetActive(true);
        }
        Show(crouchButton);
        Show(optionButton);
        Show(allBedButtons);
        var brain = VetlaBrain;
        if (brain is not null) brain.enabled = true;
        var eye = VetlaEye?.GetComponent<EnemyEye>();
        if (eye is not null) eye.seeRange = 200f;
        if (brain is not null)
        {
            brain.timerBed = 0f;
            brain.playerNearVetla = false;
            brain.playerHaveTeddy = false;
        }
        var eyes = VetlaEyeColor?.GetComponent<Renderer>();
        if (eyes is not null) eyes.material.color = new Color(0.588f, 0.588f, 0.588f, 1f);
        Show(mittPrick);
        Show(kliverUrBedLjud, false);
        if (brain is not null)
        {
            brain.playerHiding = false;
            brain.vetlaInBastu = false;
            brain.bastuTimer = 15f;
            brain.bastuDoorTimer = 20f;
            brain.bastuTimeOff = false;
        }
        world.Trace.Write(TraceEvents.PlayerControl, ("day", day));
    }

    /// <summary>Teddy reset, first half: a dropped teddy goes back to its place until it has been laid in
    /// the cradle. False when there is nothing to do (and no time is spent).</summary>
    bool BeginTeddyReset()
    {
        if (nocriaAppeard) return false;
        var dropped = Find("Teddy(Clone)");
        if (dropped is null) return false;
        Destroy(dropped);
        if (Teddy is not null && TeddyPos is not null) Instantiate(Teddy, TeddyPos.position, TeddyPos.rotation);
        return true;
    }

    /// <summary>Second half, half a second later: the reset teddy takes the plain name.</summary>
    void EndTeddyReset()
    {
        var reset = Find("Teddy(Clone)");
        if (reset is not null) reset.name = "Teddy";
    }

    /// <summary>Game over: Practise has its own scene; the others rotate through four from game to game.</summary>
    void GameOver()
    {
        var dead = gameController?.GetComponent<playerDead>();
        if (Settings.GetIntChecked(SettingsKeys.DiffData) == Difficulty.Practise)
        {
            dead?.StartRoutine(dead.gameOverNoVetla());
            return;
        }
        switch (Settings.GetIntChecked(SettingsKeys.DiffGOsceneData))
        {
            case 0:
                Settings.SetInt(SettingsKeys.DiffGOsceneData, 1);
                dead?.startEndScene4();
                break;
            case 1:
                Settings.SetInt(SettingsKeys.DiffGOsceneData, 2);
                dead?.StartRoutine(dead.startEndScene3());
                break;
            case 2:
                Settings.SetInt(SettingsKeys.DiffGOsceneData, 3);
                dead?.StartRoutine(dead.startEndScene2());
                break;
            case 3:
                Settings.SetInt(SettingsKeys.DiffGOsceneData, 0);
                dead?.StartRoutine(dead.startEndScene());
                break;
        }
    }
}
