namespace HouseEscape.Game.State;

/// <summary>The body a shot or the explosion leaves: its fade starts the second return timer.</summary>
public class RagdollShotFade : KnockedOutBodyFade
{
    protected override void HandOver(vetlaRestart restart)
    {
        restart.setTime2();
        restart.startTimer2 = true;
    }
}
