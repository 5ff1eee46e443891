using HouseEscape.UI;

namespace HouseEscape.Game.Items;

/// <summary>The context button: a click asks the interaction ray to act on what it points at next.</summary>
public class SeeObjects : Behaviour
{
    /// <summary>Carries <see cref="PickUp"/>.</summary>
    public GameObject? handHolder;

    protected override void Start() => GetComponent<Button>()?.onClick.AddListener(TaskOnClick);

    public void TaskOnClick()
    {
        if (handHolder?.GetComponent<PickUp>() is { } ray) ray.pickUp = true;
    }
}
