namespace HouseEscape.Game.Shared;

/// <summary>
/// A member of a partner behaviour whose class the game does not have yet, reached by the class's and the
/// member's names. Behaviours reach partners whose class exists by a typed reference; these links are only
/// for the classes still to be written, and all of them stand in <see cref="LatePartners"/>, where a test
/// checks each one. A holder without that behaviour (none can have it yet) is skipped in silence.
/// </summary>
public abstract class LateLink
{
    protected const System.Reflection.BindingFlags Public = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public;

    protected LateLink(string behaviour, string member)
    {
        Behaviour = behaviour;
        Member = member;
    }

    /// <summary>The partner's class name, as <see cref="GameObject.GetComponent(string)"/> matches it.</summary>
    public string Behaviour { get; }
    public string Member { get; }

    /// <summary>Null when <paramref name="partner"/> (the class once written) has the member this link
    /// expects, else what is wrong with it.</summary>
    public abstract string? Mismatch(Type partner);

    public override string ToString() => $"{Behaviour}.{Member}";
}
