namespace HouseEscape.UI;

/// <summary>Where the menu and option controls write the store: each write is also traced as the player's
/// choice, so a run shows which control set what.</summary>
public static class OptionStore
{
    public static void Set(World world, string key, int value)
    {
        world.Settings.SetInt(key, value);
        world.Trace.Write(TraceEvents.OptionSet, ("key", key), ("value", value));
    }
}
