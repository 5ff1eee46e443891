namespace HouseEscape.Game.State;

/// <summary>An empty holder that outlives scene loads. Each house load brings one; only the first stays, so
/// holders do not pile up from game to game.</summary>
public class gameOverScenes : Behaviour
{
    protected override void Awake()
    {
        foreach (var other in world.FindObjectsOfType<gameOverScenes>())
            if (other != this) { Destroy(gameObject); return; }
        world.KeepAcrossLoads(gameObject);
    }
}
