// The class keeps the name the scenes and other behaviours know it by.
#pragma warning disable CS8981

namespace HouseEscape.Game.Player;

/// <summary>The locker's door: notices its own motions, and once opened it is no longer a thing to open.</summary>
public class lockerdoorscript : Behaviour
{
    public bool doorOpen;

    protected override void Update()
    {
        var anim = GetComponent<Animation>();
        if (anim is null) return;
        if (!doorOpen && anim.IsPlaying("LockerDoorOpen"))
        {
            doorOpen = true;
            gameObject.tag = "Untagged";
        }
        else if (doorOpen && anim.IsPlaying("LockerDoorClose")) doorOpen = false;
    }
}
