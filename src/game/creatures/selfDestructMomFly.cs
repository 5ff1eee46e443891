namespace HouseEscape.Game.Creatures;

/// <summary>The head flying off: a second after it starts it is gone.</summary>
public class selfDestructMomFly : Behaviour
{
    public const float Life = 1f;
    /// <summary>Metres per second it flies along its forward.</summary>
    public float flySpeed = 9f;

    protected override void Start() => StartRoutine(Go());

    protected override void Update() => transform.position += transform.forward * flySpeed * Time.deltaTime;

    IEnumerator<object?> Go()
    {
        yield return Wait.Seconds(Life);
        Destroy(gameObject);
    }
}
