namespace HouseEscape.Game.World;

/// <summary>Made at each shot where the gun went off: Vetla hears it as a noise there, then it is gone.</summary>
public class ShotNoise : Behaviour
{
    public Transform? spawnObject;

    protected override void Start()
    {
        NoiseMarkers.Leave(Find(NoiseMarkers.VetlaName), spawnObject, transform, "gunshot", zeroSearchTimer: true, clearResetSafeTimer: true);
        Destroy(gameObject);
    }
}
