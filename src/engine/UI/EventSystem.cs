namespace HouseEscape.Engine;

/// <summary>A scene's UI event dispatcher. The world's UI system routes pointers for every scene, so this
/// carries no state; scenes keep one so that code and tools find the dispatcher the same way in each.</summary>
public sealed class EventSystem : Behaviour
{
    public const string ObjectName = "EventSystem";
}
