using HouseEscape.UI;

namespace HouseEscape.Game.World;

/// <summary>Under the hole: the falling player is put back on his feet, and the ambience changes room.</summary>
public class playerResetFloor : Behaviour
{
    public Transform? player;
    public Transform? playerResetPos;
    public GameObject? Sound1, Sound2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("resetfloor")) return;
        if (player is not null && playerResetPos is not null) player.position = playerResetPos.position;
        var down = Sound1?.GetComponent<backgroundSound>();
        if (down is not null) down.fadeDown = true;
        var up = Sound2?.GetComponent<backgroundSound>();
        if (up is not null) up.fadeUp = true;
    }
}
