namespace HouseEscape.Scenes.Builder;

/// <summary>Steps run after every area is built and before anything wakes: each game subsystem adds one
/// file under Wiring/ that attaches its behaviours and fills their fields, and one line here.</summary>
public static class HouseWiring
{
    public static readonly IReadOnlyList<Action<HouseContext>> Steps = new Action<HouseContext>[]
    {
        HouseEscape.Scenes.Wiring.DayWiring.Wire,
        HouseEscape.Scenes.Wiring.SoundWiring.Wire,
        HouseEscape.Scenes.Wiring.PlayerWiring.Wire,
        HouseEscape.Scenes.Wiring.DoorsWiring.Wire,
        HouseEscape.Scenes.Wiring.ItemsWiring.Wire,
        HouseEscape.Scenes.Wiring.VetlaWiring.Wire,
        HouseEscape.Scenes.Wiring.NoiseWiring.Wire,
        HouseEscape.Scenes.Wiring.FurnitureWiring.Wire,
        HouseEscape.Scenes.Wiring.WeaponsWiring.Wire,
        HouseEscape.Scenes.Wiring.CaptureWiring.Wire,
        HouseEscape.Scenes.Wiring.VetlaRoomsWiring.Wire,
        HouseEscape.Scenes.Wiring.UseWiring.Wire,
        HouseEscape.Scenes.Wiring.ExitDoorWiring.Wire,
        HouseEscape.Scenes.Wiring.HidingWiring.Wire,
        HouseEscape.Scenes.Wiring.CarWiring.Wire,
        HouseEscape.Scenes.Wiring.OptionsWiring.Wire,
        HouseEscape.Scenes.Wiring.GameOverWiring.Wire,
        HouseEscape.Scenes.Wiring.MessagesWiring.Wire,
        HouseEscape.Scenes.Wiring.TrapWiring.Wire,
        HouseEscape.Scenes.Wiring.SpiderWiring.Wire,
        HouseEscape.Scenes.Wiring.CrowWiring.Wire,
        HouseEscape.Scenes.Wiring.StalkerWiring.Wire,
        HouseEscape.Scenes.Wiring.ApparitionsWiring.Wire,
    };
}
