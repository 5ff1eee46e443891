/*
 * Start hooks the Button's pointer events, and a press or release is passed on as playerHoldButton
 * on the playerVevar that vevHolder carries; without that component only isDown changes.
 */
using HouseEscape.UI;

namespace HouseEscape.Game.Items;

/// <summary>The winch button, held down to turn: pressed it winds, released it stops.</summary>
public class vevaBrunnsVev : Behaviour
{
    public bool isDown;
    /// <summary>Carries <see cref="playerVevar"/>.</summary>
    public GameObject? vevHolder;

    protected override void Start()
    {
        if (GetComponent<Button>() is not { } b) return;
        b.onPointerDown.AddListener(PointerDown);
        b.onPointerUp.AddListener(PointerUp);
    }

    public void PointerDown()
    {
        isDown = true;
        if (Winch is { } w) w.playerHoldButton = true;
    }

    public void PointerUp()
    {
        isDown = false;
        if (Winch is not { } w) return;
        w.playerHoldButton = false;
        // Clearing the sound's own flag makes vevarBrunnLjud stop its looping clip on its next
        // Update.
        if (w.brunnsLjud?.GetComponent<vevarBrunnLjud>() is { } s) s.PlayerVevar = false;
    }

    playerVevar? Winch => vevHolder?.GetComponent<playerVevar>();
}
