using HouseEscape.UI;

namespace HouseEscape.Game.Doors;

/// <summary>The door button: a click asks the door ray to act on what it points at.</summary>
public class pressOpenDoor : Behaviour
{
    public openDoors? doors;

    protected override void Start()
    {
        doors ??= Find("doorRay")?.GetComponent<openDoors>();
        GetComponent<Button>()?.onClick.AddListener(TaskOnClick);
    }

    public void TaskOnClick()
    {
        if (doors is null) return;
        doors.openTheDoor = true;
        doors.playSound = false;
    }
}
