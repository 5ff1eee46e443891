using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.World;

/// <summary>How every noise maker tells Vetla: her noise flags, and the one live marker at the place of the
/// noise. A newer noise renames the live marker old and removes it half a second later, so the newest wins.</summary>
public static class NoiseMarkers
{
    public const string VetlaName = "VetlaParent";
    public const string NoiseTag = "noiseobject";
    public const float OldMarkerLife = 0.5f;

    /// <summary>Sets her <c>vetlaHearObject</c> and takes her out of a search; optionally zeroes the search
    /// timer and re-arms the one-shot reset of her safety timer.</summary>
    public static void Alert(GameObject? vetla, bool zeroSearchTimer, bool clearResetSafeTimer)
    {
        var brain = vetla?.GetComponent<EnemyAIVetla>();
        if (brain is null) return;
        brain.vetlaHearObject = true;
        brain.startTimerSearch = false;
        brain.VetlaSearching = false;
        if (zeroSearchTimer) brain.timerSearch = 0f;
        if (clearResetSafeTimer) brain.resetSafeTimer = false;
    }

    /// <summary>Leaves a copy of <paramref name="template"/> at the noise; returns the new live marker.</summary>
    public static GameObject? Place(Engine.World world, Transform? template, Vector3 position, Quaternion rotation, string source)
    {
        if (template is null) return null;
        var live = world.Find(EnemyAIVetla.MarkerName);
        if (live is not null)
        {
            live.name = EnemyAIVetla.OldMarkerName;
            world.Destroy(live, OldMarkerLife);
        }
        else if (world.Find(EnemyAIVetla.OldMarkerName) is { } old)
        {
            world.Destroy(old);
        }
        var marker = world.Instantiate(template.gameObject, position, rotation);
        marker.name = EnemyAIVetla.MarkerName;
        world.Trace.Write(TraceEvents.NoiseMarker, ("source", source),
            ("x", Math.Round(position.X, 2)), ("y", Math.Round(position.Y, 2)), ("z", Math.Round(position.Z, 2)));
        return marker;
    }

    /// <summary>The whole protocol: flags first, then the marker.</summary>
    public static GameObject? Leave(GameObject? vetla, Transform? template, Transform at, string source, bool zeroSearchTimer, bool clearResetSafeTimer)
    {
        Alert(vetla, zeroSearchTimer, clearResetSafeTimer);
        return Place(at.gameObject.world, template, at.position, at.rotation, source);
    }
}
