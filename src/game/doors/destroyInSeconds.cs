namespace HouseEscape.Game.Doors;

/// <summary>Removes its own object 1.3 s after it is made.</summary>
public class destroyInSeconds : Behaviour
{
    public const float Lifetime = 1.3f;

    protected override void Start() => StartRoutine(Remove());

    IEnumerator<object?> Remove()
    {
        yield return Wait.Seconds(Lifetime);
        Destroy(gameObject);
    }
}
