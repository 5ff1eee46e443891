namespace HouseEscape.Game.State;

/// <summary>The key counter: the number of keys on its text.</summary>
public class CountKeys : Behaviour
{
    public int keys;
    public GameObject? keyCounterParent;

    public void countUpkeys() => keys++;
    public void countDownkeys() => keys--;

    protected override void Update()
    {
        var text = keyCounterParent?.GetComponent<Text>();
        if (text is not null) text.text = keys.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
