namespace HouseEscape.Scenes.Builder;

public sealed partial class SceneBuilder
{
    /// <summary>A flight of solid steps named "StairColliderC" (Vetla's ground probe knows stairs by that name),
    /// climbing from <paramref name="foot"/> (centre of the bottom edge, on the lower floor) along
    /// <paramref name="up"/> (a unit axis) by <paramref name="rise"/>. Steps stay under 0.3 high for the capsule.</summary>
    public GameObject Stairs(string name, Transform parent, Vector3 foot, Vector3 up, float width, float rise, float tread = 0.36f, Material? material = null)
    {
        int steps = (int)MathF.Ceiling(rise / 0.28f);
        float h = rise / steps;
        var flight = Object(name, parent, Vector3.Zero);
        var side = new Vector3(MathF.Abs(up.Z), 0, MathF.Abs(up.X));
        for (int i = 0; i < steps; i++)
        {
            float top = (i + 1) * h;
            var c = foot + up * (tread * (i + 0.5f)) + new Vector3(0, top / 2f, 0);
            var size = side * width + new Vector3(MathF.Abs(up.X), 0, MathF.Abs(up.Z)) * tread + new Vector3(0, top, 0);
            Box("StairColliderC", flight.transform, c, size, material ?? Palette.Treads);
        }
        var label = Object(name + "Label", flight.transform, foot + up * (tread * steps / 2f));
        Plan(label, PlanKind.Stairs, name, new Vector2(side.X * width + MathF.Abs(up.X) * tread * steps, side.Z * width + MathF.Abs(up.Z) * tread * steps));
        return flight;
    }

    /// <summary>Length of a flight of <paramref name="rise"/> along its run.</summary>
    public static float StairRun(float rise, float tread = 0.36f) => MathF.Ceiling(rise / 0.28f) * tread;
}
