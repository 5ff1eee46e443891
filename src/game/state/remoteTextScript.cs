namespace HouseEscape.Game.State;

/// <summary>The remote's "get closer" hint: shown by the remote, hidden 3 s later.</summary>
public class remoteTextScript : Behaviour
{
    public GameObject? needToGetCloserText;
    public bool textTimerOnOff;
    public float textTimer;

    protected override void Update()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.deltaTime;
        if (textTimer <= 3f) return;
        textTimerOnOff = false;
        textTimer = 0f;
        needToGetCloserText?.SetActive(false);
    }
}
