using HouseEscape.Game.Enemy;
using HouseEscape.Game.State;
using HouseEscape.UI;

namespace HouseEscape.Game.Escape;

/// <summary>The car ending, on the escape view: the hunt music dies away, the end text comes up, and the game
/// goes back to the menu.</summary>
public class theEndCarEscape : Behaviour
{
    public GameObject? GameController, theEndText, VetlaHuntMusicHolder;
    /// <summary>Seconds before the end text, and from the text to the menu.</summary>
    public float time = 4f, time2 = 5f;

    bool _started;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        StartRoutine(Run());
    }

    IEnumerator<object?> Run()
    {
        bool practise = Settings.GetIntChecked(SettingsKeys.DiffData) == Difficulty.Practise;
        world.Trace.Write(TraceEvents.Ending, ("kind", "car"), ("practise", practise ? 1 : 0));
        if (VetlaHuntMusicHolder?.GetComponent<fadeUpDownVetlaHunt>() is { } music) music.vetlaDead = true;
        yield return Wait.Seconds(time);
        theEndText?.SetActive(true);
        yield return Wait.Seconds(time2);
        GameController?.GetComponent<FetchAds>()?.toMainMenu();
        Settings.SetInt(SettingsKeys.TeddyInPlace, 0);
    }
}
