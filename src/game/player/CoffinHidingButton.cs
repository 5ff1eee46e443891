namespace HouseEscape.Game.Player;

/// <summary>In a coffin: the lid comes down over him as he lies in it and goes up as he climbs out.</summary>
public abstract class CoffinHidingButton : HidingButton
{
    public GameObject? inCoffin;
    public Transform? coffinLock;
    /// <summary>The lid lock's angle about x, in degrees: down over the player, up when he is out.</summary>
    public float lockRotXNer, lockRotXUpp;

    protected override GameObject? HidingView => inCoffin;
    protected override float ViewYaw => -180f;
    protected override float ExitYaw => 0f;

    protected override void OnEnter() { if (coffinLock is not null) coffinLock.localRotation = Rot.Euler(lockRotXNer, 0f, 0f); }
    protected override void OnLeave() { if (coffinLock is not null) coffinLock.localRotation = Rot.Euler(lockRotXUpp, 0f, 0f); }

    protected override void PlayIn(HouseEscape.UI.soundEffects fx) => fx.CoffinIn();
    protected override void PlayOut(HouseEscape.UI.soundEffects fx) => fx.CoffinUt();
}
