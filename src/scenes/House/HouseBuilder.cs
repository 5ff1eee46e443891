using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>Builds the house scene: every area, then the wiring steps, all inside one build so that nothing
/// wakes before its fields are set.</summary>
public static class HouseBuilder
{
    /// <summary>The areas in build order; later areas may look up what earlier ones made.</summary>
    static readonly Action<SceneBuilder>[] Areas =
    {
        Grounds.Build,
        CellarShell.Build,
        GroundFloorShell.Build,
        UpperFloorShell.Build,
        AtticShell.Build,
        Garage.Build,
        Backyard.Build,
        Cellar.Build,
        Hall.Build,
        Kitchen.Build,
        LivingRoom.Build,
        Bedroom.Build,
        BackRoom.Build,
        UpperFloor.Build,
        Attic.Build,
        HiddenPlaces.Build,
        UseTargets.Build,
        Furnishings.Build,
        Outside.Build,
        Waypoints.Build,
        ItemPlaces.Build,
        Lighting.Build,
        PlayerRig.Build,
        BedRigs.Build,
        VetlaRig.Build,
        b => HouseEscape.Scenes.Content.Stalker.StalkerRig.Build(b),
        HouseEscape.Scenes.Content.Apparitions.ApparitionContent.BuildRats,
        ControlsCanvas.Build,
    };

    public static HouseContext Build(World world) => Build(world, HouseWiring.Steps);

    public static HouseContext Build(World world, IEnumerable<Action<HouseContext>> wiring)
    {
        var context = new HouseContext(world);
        // Vetla stands 2.9 m tall: no walkable surface where she would clip under stairs or the roof.
        world.Navigation.Settings.agentHeight = 2.9f;
        world.Build(() =>
        {
            var b = new SceneBuilder(world, context);
            foreach (var area in Areas) area(b);
            b.HangGathered();
            foreach (var step in wiring) step(context);
            b.Object("SurfaceTextures").AddComponent<SurfaceTextures>().Begin(b.Palette.TakeWaiting());
        });
        return context;
    }
}
