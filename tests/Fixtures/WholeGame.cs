// The game's own class-wide state (the list of joysticks, singleton receivers) is shared by every world in
// the process, as the game designs it; worlds stepped side by side on test threads would trample it. So the
// test classes run one after another. Engine-only tests could run in parallel again once every test that
// steps game behaviours has joined the WholeGame collection.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace HouseEscape.Tests.Fixtures;

/// <summary>Tests that run whole scenes of the game: they never run beside another test.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeGame
{
    public const string Name = "Whole game";
}
