namespace HouseEscape.Game.State;

/// <summary>Slows the game to 0.4 on its first frame.</summary>
public class SlowMotion : Behaviour
{
    protected override void Start() => Time.timeScale = 0.4f;
}
