using HouseEscape.Game.Enemy;
using HouseEscape.UI;

namespace HouseEscape.Game.Player;

/// <summary>Under a bed: the camera lies under the frame and looks along the floor, so he sees her feet pass.</summary>
public abstract class BedHidingButton : HidingButton
{
    public GameObject? underBed;

    /// <summary>Which of the three beds, 1 to 3.</summary>
    protected abstract int Bed { get; }

    protected override GameObject? HidingView => underBed;
    protected override string Place => "bed" + Bed;
    protected override float ViewYaw => -90f;

    protected override void SetFlags(EnemyAIVetla brain, bool hidden)
    {
        brain.playerHidingUnderBed = hidden;
        switch (Bed)
        {
            case 1: brain.hidingUnderBed1 = hidden; break;
            case 2: brain.hidingUnderBed2 = hidden; break;
            default: brain.hidingUnderBed3 = hidden; break;
        }
    }

    protected override void PlayIn(soundEffects fx) => fx.underBed();
    protected override void PlayOut(soundEffects fx) => fx.fromBed();
}
