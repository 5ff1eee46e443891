namespace HouseEscape.Game.Player;

/// <summary>Keeps its object alive across scene loads, and only one such object of its name.</summary>
public class SaveSensitivityData : Behaviour
{
    protected override void Awake()
    {
        foreach (var other in world.FindObjectsOfType<SaveSensitivityData>())
            if (other != this && other.gameObject != gameObject && other.gameObject.name == gameObject.name) Destroy(other.gameObject);
        world.KeepAcrossLoads(gameObject);
    }
}
