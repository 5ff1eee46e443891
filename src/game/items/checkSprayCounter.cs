namespace HouseEscape.Game.Items;

/// <summary>The spray's five charges for the whole game, and the label that says it is empty.</summary>
public class checkSprayCounter : Behaviour
{
    public GameObject? sprayEmptyText;
    public float sprayCounter = 5f;
    public bool textTimerOnOff;
    public float textTimer;

    public void checkingSpray()
    {
        textTimer = 0f;
        sprayEmptyText?.SetActive(true);
        textTimerOnOff = true;
    }

    protected override void Update()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.deltaTime;
        if (textTimer <= 3f) return;
        textTimerOnOff = false;
        textTimer = 0f;
        sprayEmptyText?.SetActive(false);
    }
}
