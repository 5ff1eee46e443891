namespace HouseEscape.Game.Escape;

/// <summary>Past the wall: the first time the car comes through, its loose bonnet is torn off.</summary>
public class motorhuvLoss : Behaviour
{
    public bool MotorhuvLoss;
    public GameObject? motorhuv;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("car") || MotorhuvLoss || motorhuv is null) return;
        MotorhuvLoss = true;
        StartRoutine(carBackSensor.LosePart(this, motorhuv));
    }
}
