namespace HouseEscape.UI;

/// <summary>Makes sure a menu scene has its UI event dispatcher: when none is there on waking, an object
/// named "EventSystem" carrying one is created.</summary>
public class EventSystemChecker : Behaviour
{
    protected override void Awake()
    {
        if (world.FindObjectOfType<EventSystem>() is not null) return;
        world.CreateObject(EventSystem.ObjectName).AddComponent<EventSystem>();
    }
}
