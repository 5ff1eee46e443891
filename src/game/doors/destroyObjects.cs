namespace HouseEscape.Game.Doors;

/// <summary>Removes <see cref="@object"/> <see cref="timer"/> seconds after this behaviour is made.</summary>
public class destroyObjects : Behaviour
{
    public GameObject? @object;
    public float timer;

    /// <summary>For builders: what to remove and after how long.</summary>
    public destroyObjects SetTo(GameObject target, float seconds) { @object = target; timer = seconds; return this; }

    protected override void Start() => StartRoutine(Remove());

    IEnumerator<object?> Remove()
    {
        yield return Wait.Seconds(timer);
        Destroy(@object);
    }
}
