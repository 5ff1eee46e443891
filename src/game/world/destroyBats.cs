#pragma warning disable CS8981 // the design names this class in lower case
namespace HouseEscape.Game.World;

/// <summary>The bats fly for two seconds each time they are shown, then are gone again.</summary>
public class destroyBats : Behaviour
{
    public const float FlightSeconds = 2f;

    public GameObject? bats;
    public float timer = FlightSeconds;

    protected override void Update()
    {
        if (bats is null || !bats.activeSelf) return;
        timer -= Time.deltaTime;
        if (timer >= 0f) return;
        timer = FlightSeconds;
        bats.SetActive(false);
    }
}
