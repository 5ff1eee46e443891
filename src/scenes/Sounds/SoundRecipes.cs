namespace HouseEscape.Scenes.Sounds;

/// <summary>Makes one take of a sound from a seeded generator.</summary>
internal delegate float[] Recipe(ref SoundRng r, int take);

/// <summary>How each catalogue name is made, and how loud it sits in the mix (its peak level). Music and
/// ambience are made near full scale because the game plays them quietly (ambience at 0.1, the house
/// music at 0.3); effects play at 1 and are levelled against each other.</summary>
internal static partial class SoundRecipes
{
    public static readonly IReadOnlyDictionary<string, (float peak, Recipe make)> Table = Build();

    static Dictionary<string, (float, Recipe)> Build()
    {
        var d = new Dictionary<string, (float, Recipe)>(StringComparer.Ordinal);
        AddFloors(d);
        AddDoors(d);
        AddItems(d);
        AddVoices(d);
        AddStings(d);
        AddMachines(d);
        AddCreatures(d);
        AddMusic(d);
        AddAmbience(d);
        return d;
    }
}
