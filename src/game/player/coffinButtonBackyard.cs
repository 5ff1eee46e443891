using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.Player;

/// <summary>The button of the coffin in the yard.</summary>
public class coffinButtonBackyard : CoffinHidingButton
{
    protected override string Place => "coffinBY";

    protected override void SetFlags(EnemyAIVetla brain, bool hidden) => brain.playerHidingInCoffinBackyard = brain.hidingInCoffinBY = hidden;
}
