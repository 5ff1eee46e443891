using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.Player;

/// <summary>The button of the house coffin in the back room.</summary>
public class coffinButton : CoffinHidingButton
{
    protected override string Place => "coffin";

    protected override void SetFlags(EnemyAIVetla brain, bool hidden) => brain.playerHidingInCoffin = brain.hidingInCoffin4 = hidden;
}
