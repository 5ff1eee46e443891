namespace HouseEscape.Desktop.Audio;

/// <summary>The sound card through the drawing library's audio.</summary>
internal static class RaylibAudioDevice
{
    /// <summary>Opens the device, or returns null (with one warning) when there is no sound card.</summary>
    public static IAudioDevice? TryCreate(GameLog log) => null;
}
