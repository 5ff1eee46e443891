namespace HouseEscape.UI;

/// <summary>What a caption says for one sound, in each language the captions offer.</summary>
public sealed record SoundCaption(string English, string Chinese)
{
    public string In(int language) => language == 1 ? Chinese : English;
}
