using HouseEscape.Game.World;

namespace HouseEscape.Game.Creatures;

/// <summary>Made where the crow struck: Vetla hears it as a noise there, then it is gone.</summary>
public class CrowNoise : Behaviour
{
    public Transform? spawnObject;

    protected override void Start()
    {
        NoiseMarkers.Leave(Find(NoiseMarkers.VetlaName), spawnObject, transform, "crow", zeroSearchTimer: true, clearResetSafeTimer: true);
        Destroy(gameObject);
    }
}
