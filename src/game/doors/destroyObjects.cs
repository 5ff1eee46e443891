namespace HouseEscape.Game.Doors;

/// <summary>Removes <see cref="@object"/> <see cref="timer"/> seconds after this behaviour is made.</summary>
public class destroyObjects : Behaviour
{
    public GameObject? @object;
    public float timer;

    protected override void Start() => StartRoutine(Remove());

    IEnumerator<object?> Remove()
    {
        yield return Wait.Seconds(timer);
        Destroy(@object);
    }
}
