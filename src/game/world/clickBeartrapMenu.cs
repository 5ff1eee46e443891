#pragma warning disable CS8981 // the design names this class in lower case
using HouseEscape.UI;

namespace HouseEscape.Game.World;

/// <summary>The open trap lying in the menu: a click snaps it shut with its sound, once.</summary>
public class clickBeartrapMenu : Behaviour
{
    public GameObject? beartrapOpen, beartrapClose;
    /// <summary>Carries the <see cref="ButtonClicks"/> that plays the snap.</summary>
    public GameObject? SoundHolder;
    public bool beartrapOK;
    public Button? btn1;

    protected override void Start() => btn1?.onClick.AddListener(TaskOnClick);

    public void TaskOnClick()
    {
        if (beartrapOK) return;
        beartrapOK = true;
        beartrapClose?.SetActive(true);
        SoundHolder?.GetComponent<ButtonClicks>()?.beartrap();
        beartrapOpen?.SetActive(false);
    }
}
