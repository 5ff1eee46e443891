namespace HouseEscape.Game.Creatures;

/// <summary>The camera under a bed when Vetla finds the player there: it turns up to her face, so he sees her
/// looking at him. His own look is stopped meanwhile; the capture gives it back.</summary>
public abstract class BedEyesLook : Behaviour
{
    public bool lookAtVetla;
    public Transform? vetla;
    /// <summary>Radians per second.</summary>
    public float speed = 2f;
    public Behaviour? playerStopscript;
    public GameObject? playerStop;

    protected abstract string CameraName { get; }
    /// <summary>The camera's yaw in its holder as the bed's button leaves it.</summary>
    protected virtual float StartYaw => -90f;

    bool _looking;

    protected override void Start()
    {
        transform.localRotation = Rot.Euler(0f, StartYaw, 0f);
        playerStop = Find(CameraName);
        playerStopscript = playerStop?.GetComponent<HouseEscape.Game.Player.CameraFollowExample>();
    }

    protected override void Update()
    {
        if (!lookAtVetla)
        {
            _looking = false;
            return;
        }
        if (!_looking)
        {
            _looking = true;
            if (playerStopscript is not null) playerStopscript.enabled = false;
            world.Trace.Write(TraceEvents.Apparition, ("which", "bedeyes"), ("state", "shown"), ("name", name));
        }
        faceVetlaBed();
    }

    public void faceVetlaBed()
    {
        if (vetla is null) return;
        var to = vetla.position - transform.position;
        if (to.LengthSquared() < 1e-6f) return;
        var f = V3.RotateTowards(transform.forward, Vector3.Normalize(to), speed * Time.deltaTime, 0f);
        if (f.LengthSquared() > 1e-8f) transform.rotation = Rot.LookRotation(f);
    }
}
