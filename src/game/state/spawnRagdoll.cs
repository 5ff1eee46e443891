namespace HouseEscape.Game.State;

/// <summary>Five seconds after it appears, puts a limp body in its own place and goes.</summary>
public class spawnRagdoll : Behaviour
{
    public Transform? vetlaRagdoll;

    protected override void Start() => StartRoutine(Spawn());

    IEnumerator<object?> Spawn()
    {
        yield return Wait.Seconds(5f);
        if (vetlaRagdoll is not null) Instantiate(vetlaRagdoll.gameObject, transform.position, transform.rotation);
        Destroy(gameObject);
    }
}
