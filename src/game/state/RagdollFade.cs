namespace HouseEscape.Game.State;

/// <summary>The body an arrow, the car or the sauna leaves: its fade starts the first return timer.</summary>
public class RagdollFade : KnockedOutBodyFade
{
    protected override void HandOver(vetlaRestart restart)
    {
        restart.setTime();
        restart.startTimer = true;
    }
}
