/*
 * Runs the opening of a game as one coroutine, from stored settings to the moment the player has
 * control. The house is laid out before the first wait, so it is ready behind the black screen.
 * After that the day-1 caption, the bed animation and the switch from playerInBed to Player follow
 * one another by timed waits. It shares daysCounter and fadeTextSpeed with the later wake-ups in
 * newDay.
 */
using HouseEscape.Game.Player;

namespace HouseEscape.Game.State;

public partial class startNewDay
{
    /// <summary>Scene start: difficulty set-up, sensitivity, item layout, fog, then the day-1 wake-up.</summary>
    IEnumerator<object?> SceneStart()
    {
        // The cradle flag means "in this game"; a game that ended in a game over never cleared it.
        if (Settings.GetInt(SettingsKeys.TeddyInPlace) != 0) Settings.SetInt(SettingsKeys.TeddyInPlace, 0);

        int difficulty = Settings.GetIntChecked(SettingsKeys.DiffData);
        // Hard and Extreme neither show tavla nor draw a painting place, so RandomNRTavelbitar
        // keeps its value there.
        switch (difficulty)
        {
            case Difficulty.Normal:
                Show(KnarrandeGolv); Show(tavla); DrawPaintingPlace();
                break;
            case Difficulty.Easy:
                Show(KnarrandeGolv, false); Show(tavla); DrawPaintingPlace();
                break;
            case Difficulty.Hard:
                Show(KnarrandeGolv);
                break;
            case Difficulty.Extreme:
                Show(KnarrandeGolvExtreme); Show(KnarrandeGolv, false);
                break;
            case Difficulty.Practise:
                Show(KnarrandeGolv); Show(tavla); Show(VetlaMessage); DrawPaintingPlace();
                break;
        }

        var sensitivity = savedValue?.GetComponent<saveSensitivityData>();
        if (sensitivity is not null)
        {
            int slide = Settings.GetIntChecked(SettingsKeys.SlideData);
            // A stored 0 counts as no choice and gives the default.
            sensitivity.sliderValue = slide == 0 ? SettingsKeys.DefaultSensitivity : slide;
        }

        int layout = Settings.GetIntChecked(SettingsKeys.RandomNR);
        if (layout == 0)
        {
            layout = Random.Range(1, 6);
            RandomNR = layout;
            ShowLayout(layout);
            Settings.SetInt(SettingsKeys.RandomNR, layout);
        }
        else
        {
            ShowLayout(layout);
            // The stored number is this game's layout, and the next game's is saved here: 3 leaves
            // 4, while 5 wraps to 1, because Layout returns an empty array for 6.
            Settings.SetInt(SettingsKeys.RandomNR, layout == 5 ? 1 : layout + 1);
        }

        // newDay adds one before it picks a day, so starting from 1 makes the first capture lead
        // to day 2.
        if (daysCounter == 0f) daysCounter = 1f;

        bool fog = Settings.GetInt(SettingsKeys.FogOnExtreme) == 1 || Settings.GetInt(SettingsKeys.FogOnOff) == 1;
        world.Render.fog = fog;
        bool nightmare = Settings.GetInt(SettingsKeys.NightMareOnOff) == 1;
        world.Trace.Write(TraceEvents.HouseStart, ("difficulty", difficulty), ("layout", layout), ("fog", fog), ("nightmare", nightmare));

        yield return Wait.Seconds(5f);

        CaptionSound();
        world.Trace.Write(TraceEvents.DayShown, ("day", 1), ("caption", nameof(day1)));
        yield return FadeText1(0f, 1f, 2f);

        yield return Wait.Seconds(2f);

        // Fade ignores the 2f passed to it; a speed of 1 makes this fade-out last one second.
        fadeTextSpeed = 1f;
        BackgroundFadeUp();
        yield return FadeText1(1f, 0f, 2f);

        // The fade stops just above alpha 0, so the holder is hidden to remove the last trace.
        Show(day1Text, false);
        BedAnimation?.CrossFade("PlayerInBed");
        Show(kliverUrBedLjud);
        Show(bloodHanging, nightmare);
        Show(rats, nightmare);
        // Here 0 means music on, the reverse of the fog and nightmare settings, where 1 means on.
        if (Settings.GetInt(SettingsKeys.MusikOnOff) == 0) Show(nightmare ? musicHolderNightmare : musicHolder);
        BlackScreenOut();
        // The black screen clears in 6 of these 11 seconds; the rest shows the bed animation
        // before the player is swapped in.
        yield return Wait.Seconds(11f);

        Show(playerInBed, false);
        Show(Player);
        var cam = clipPlaneHolder?.GetComponent<Camera>();
        // Only the fog option itself brings the far plane in; Extreme's forced fog keeps 35.
        if (cam is not null) cam.farClipPlane = Settings.GetInt(SettingsKeys.FogOnOff) == 1 ? 18f : 35f;
        Show(joystick);
        yield return FadeJoy(0f, 0.5f, 2f);

        // FadeJoy ends just short of 0.5 and leaves the ring untouched, so both get their exact
        // alpha here.
        SetAlpha(joystickTexture, 0.5f);
        SetAlpha(joystickRingTexture, 0.5f);
        Show(crouchButton);
        Show(optionButton);
        var brain = VetlaBrain;
        if (brain is not null) brain.enabled = true;
        Show(mittPrick);
        Show(kliverUrBedLjud, false);
        world.Trace.Write(TraceEvents.PlayerControl, ("day", 1));
    }

    void DrawPaintingPlace()
    {
        int n = Random.Range(1, 4);
        RandomNRTavelbitar = n;
        Show(n switch { 1 => tavelBitPlace1, 2 => tavelBitPlace2, _ => tavelBitPlace3 });
    }

    /// <summary>
    /// Only shows objects and hides none; empty references are skipped.
    /// </summary>
    void ShowLayout(int n)
    {
        foreach (var go in Layout(n)) Show(go);
    }
}
