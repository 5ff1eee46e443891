namespace HouseEscape.Scenes.Sounds;

/// <summary>Scene-building shorthand: an audio source with a bank clip, set the way the house uses them.
/// Spatial sources fall off over <paramref name="range"/> metres; 2D ones (music, UI) do not.</summary>
public static class SoundSources
{
    /// <param name="name">A catalogue name (<see cref="SoundNames"/>); loops loop.</param>
    public static AudioSource Add(GameObject go, string? name, float volume = 1f, bool spatial = true, bool playOnAwake = false,
        float range = 25f, SoundBank? bank = null)
    {
        var src = go.AddComponent<AudioSource>();
        if (name is not null)
        {
            src.clip = (bank ?? SoundBank.Shared).Get(name);
            src.loop = SoundBank.IsLoop(name);
        }
        src.volume = volume;
        src.spatialBlend = spatial ? 1f : 0f;
        src.minDistance = 1.5f;
        src.maxDistance = range;
        src.playOnAwake = playOnAwake;
        return src;
    }
}
