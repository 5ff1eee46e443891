namespace HouseEscape.UI;

/// <summary>On a screen wider than 4:3 the canvas matches the screen's height, so the layout keeps its size
/// on wide screens; at 4:3 or narrower it keeps the match the scene gave it.</summary>
public class ReSetCanvasSize : Behaviour
{
    public const float FourByThree = 1.3333334f;

    protected override void Start()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null || world.Screen.height <= 0) return;
        if ((float)world.Screen.width / world.Screen.height > FourByThree) canvas.matchWidthOrHeight = 1f;
    }
}
