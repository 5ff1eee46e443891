namespace HouseEscape.UI;

/// <summary>An ambience loop that fades on request. Its fading comes with the music and ambience.</summary>
public class backgroundSound : Behaviour
{
    public bool fadeUp;
}
