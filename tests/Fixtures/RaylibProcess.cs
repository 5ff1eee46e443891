namespace HouseEscape.Tests.Fixtures;

/// <summary>Tests that open raylib's window or audio device inside the test process. raylib keeps one window
/// and one device per process, so these run one after another; every other test class runs beside them.</summary>
[CollectionDefinition(Name)]
public sealed class RaylibProcess
{
    public const string Name = "raylib in the test process";
}
