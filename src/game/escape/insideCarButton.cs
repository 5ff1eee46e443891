using HouseEscape.Game.Enemy;
using HouseEscape.Game.Player;
using HouseEscape.UI;

namespace HouseEscape.Game.Escape;

/// <summary>The get-in and get-out button of the car: inside, the player looks out through the windscreen and
/// has the start button instead of his own controls; getting out stops the engine.</summary>
public class insideCarButton : HidingButton
{
    /// <summary>The in-car view rig.</summary>
    public GameObject? inCoffin;
    public GameObject? startButton, reverseButton, forwardButton, gameController;
    public GameObject? engineOffSound, engineOnSound, engineStartSound, objectsHolder;

    protected override GameObject? HidingView => inCoffin;
    protected override string Place => "car";
    protected override float ViewYaw => 0f;
    protected override float ExitYaw => 0f;

    checkTheCar? Car => gameController?.GetComponent<checkTheCar>();

    protected override void SetFlags(EnemyAIVetla brain, bool hidden)
    {
        brain.playerHidingInCar = brain.hidingInCar = hidden;
        if (!hidden) brain.playerStartCar = false;
    }

    protected override void OnEnter()
    {
        startButton?.SetActive(true);
        engineOffSound?.SetActive(false);
        objectsHolder?.SetActive(false);
    }

    protected override void OnLeave()
    {
        startButton?.SetActive(false);
        reverseButton?.SetActive(false);
        forwardButton?.SetActive(false);
        objectsHolder?.SetActive(true);
        if (Car is not { engineOn: true } car) return;
        engineOffSound?.SetActive(true);
        engineOnSound?.SetActive(false);
        engineStartSound?.SetActive(false);
        car.engineOn = false;
    }

    protected override void PlayIn(soundEffects fx) => fx.CarIn();
    protected override void PlayOut(soundEffects fx) => fx.CarOut();
}
