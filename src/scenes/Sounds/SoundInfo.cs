namespace HouseEscape.Scenes.Sounds;

/// <summary>One entry of the sound catalogue: its name, what it is, how many takes it has (a footstep has
/// several, drawn at random by the behaviour) and whether it is a loop.</summary>
public sealed record SoundInfo(string Name, string Description, int Variants = 1, bool Loop = false)
{
    /// <summary>The clip names of the takes: the name itself, or name1 … nameN.</summary>
    public IEnumerable<string> ClipNames => Variants <= 1 ? new[] { Name } : Enumerable.Range(1, Variants).Select(i => Name + i);
}
