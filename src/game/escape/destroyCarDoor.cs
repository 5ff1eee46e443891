namespace HouseEscape.Game.Escape;

/// <summary>The rusty car door that falls off when pulled: once it is down it lies a while, then it goes.</summary>
public class destroyCarDoor : Behaviour
{
    public float brokenCardoorTimer = 20f;
    /// <summary>Set by the door ray when the door is pulled off.</summary>
    public bool destroyBrokenCardorr;

    protected override void Update()
    {
        if (!destroyBrokenCardorr) return;
        brokenCardoorTimer -= Time.deltaTime;
        if (brokenCardoorTimer <= 0f) Destroy(gameObject);
    }
}
