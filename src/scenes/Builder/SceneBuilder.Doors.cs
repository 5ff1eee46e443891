namespace HouseEscape.Scenes.Builder;

public sealed partial class SceneBuilder
{
    /// <summary>A door on a vertical hinge at <paramref name="hinge"/> (bottom of the hinge side), its closed leaf
    /// reaching along <paramref name="along"/> and opening by <paramref name="swing"/> degrees towards
    /// <paramref name="opensToward"/>. The door object is the hinge: it carries the tag (its state), collider,
    /// clips, a kinematic body, a navigation obstacle (off while closed) and a sound source.</summary>
    public GameObject HingedDoor(string name, Transform parent, DoorKind kind, Vector3 hinge, Vector3 along, Vector3 opensToward,
        float width = HouseLevel.DoorWidth - 0.05f, float height = HouseLevel.DoorHeight - 0.05f, float thickness = 0.07f,
        Material? material = null, string? tag = null, string role = "", float swing = 90f)
    {
        // Yaw turns clockwise seen from above; the leaf's local +x is the yaw of +z less a quarter turn.
        float closedYaw = MathF.Atan2(along.X, along.Z) * Mathf.Rad2Deg - 90f;
        var clockwise = new Vector3(along.Z, 0, -along.X);
        if (Vector3.Dot(clockwise, opensToward) < 0) swing = -swing;
        var clips = DoorClipNames.For(kind);
        var door = Object(name, parent, hinge, new Vector3(0, closedYaw, 0));
        door.tag = tag ?? clips.ClosedTag;
        var leafCenter = new Vector3(width / 2f, height / 2f, 0);
        var col = door.AddComponent<BoxCollider>();
        col.center = leafCenter;
        col.size = new Vector3(width, height, thickness);
        // A plain box keeps the panels' picture once across each face (a bevel would centre it).
        Box("DoorLeaf", door.transform, leafCenter, new Vector3(width, height, thickness), material ?? Palette.DoorFace(width, height), solid: false, isStatic: false);
        // Turned brass knobs on their roses, standing out from each face.
        var knobOut = Shared("knob+z", () => Knob(1f));
        var knobIn = Shared("knob-z", () => Knob(-1f));
        if (height > 1.2f)
        {
            Shape("DoorKnob", door.transform, Primitive.Sphere, new Vector3(width - 0.12f, 1.05f, 0.07f), new Vector3(0.07f), Palette.Gold).GetComponent<MeshFilter>()!.mesh = knobOut;
            Shape("DoorKnob", door.transform, Primitive.Sphere, new Vector3(width - 0.12f, 1.05f, -0.07f), new Vector3(0.07f), Palette.Gold).GetComponent<MeshFilter>()!.mesh = knobIn;
        }
        else Shape("DoorKnob", door.transform, Primitive.Sphere, new Vector3(width - 0.06f, height / 2f, -0.04f), new Vector3(0.04f), Palette.Gold).GetComponent<MeshFilter>()!.mesh = knobIn;

        Kinematic(door);
        var obstacle = door.AddComponent<NavMeshObstacle>();
        obstacle.center = leafCenter;
        obstacle.size = col.size;
        obstacle.carving = true;
        obstacle.enabled = false;
        Sound(door, maxDistance: 20f);

        var closed = new Vector3(0, closedYaw, 0);
        var open = new Vector3(0, closedYaw + swing, 0);
        var anim = door.AddClips(
            Clips.Turn(clips.Open, clips.Length, "", closed, open),
            Clips.Turn(clips.Close, clips.Length, "", open, closed));
        if (clips.Locked is { } locked)
            anim.AddClip(Clips.Turn(locked, 0.6f, "", closed, closed + new Vector3(0, swing * 0.03f, 0), closed - new Vector3(0, swing * 0.01f, 0), closed), locked);
        foreach (var (clip, alias) in clips.Aliases) anim.AddAlias(clip, alias);
        if (kind is DoorKind.Smashable)
        {
            anim.AddClip(Clips.Turn("InnerDoorHOpen", 1f, "", closed, closed - new Vector3(0, swing, 0)), "InnerDoorHOpen");
            anim.AddClip(Clips.Turn("InnerDoorHClose", 1f, "", closed - new Vector3(0, swing, 0), closed), "InnerDoorHClose");
            anim.AddClip(Clips.Keys("InnerDoorVSmash", 0.8f, "", (0f, hinge, closed), (0.8f, hinge + new Vector3(0, -0.05f, 0), closed + new Vector3(80, swing * 0.3f, 0))), "InnerDoorVSmash");
        }

        Context.AddRole(kind.ToString(), door);
        if (role.Length > 0) Context.AddRole(role, door);
        var mark = Object(name + "Mark", door.transform, leafCenter with { Y = 0 });
        Plan(mark, PlanKind.Door, name);
        return door;
    }

    /// <summary>A drawer named "Loda" (loose things inside ride along with an object of that name): a box that slides
    /// out along <paramref name="pull"/> by its clips "Loda1Open"/"Loda1Close" (or the "Loda2" pair).</summary>
    /// <summary>How far a closed drawer's front stands out of its cabinet.</summary>
    public const float DrawerProud = 0.03f;

    public GameObject Drawer(string name, Transform parent, bool secondKind, Vector3 closedPosition, Vector3 size, Vector3 pull, Material? material = null)
    {
        string open = secondKind ? "Loda2Open" : "Loda1Open", close = secondKind ? "Loda2Close" : "Loda1Close";
        // The front stands a little proud of the carcass, so a look at it meets the drawer, not the cabinet.
        closedPosition += Vector3.Normalize(pull) * DrawerProud;
        var drawer = Box(name, parent, closedPosition, size, material ?? Palette.Wood, tag: secondKind ? "loda2Closed" : "loda1Closed", isStatic: false);
        Kinematic(drawer);
        Sound(drawer, maxDistance: 15f);
        drawer.AddClips(
            Clips.Slide(open, 0.5f, "", closedPosition, closedPosition + pull),
            Clips.Slide(close, 0.5f, "", closedPosition + pull, closedPosition));
        Shape("DrawerHandle", drawer.transform, Primitive.Box, new Vector3(0, 0, 0) + Vector3.Normalize(pull) * (Vector3.Dot(size, Abs(Vector3.Normalize(pull))) / 2f + 0.02f), new Vector3(0.12f, 0.03f, 0.03f), Palette.Gold);
        Context.AddRole(secondKind ? "Loda2" : "Loda1", drawer);
        return drawer;
    }

    /// <summary>A lever, switch or lid with its own named clips that turn it between two angles.</summary>
    public GameObject Lever(string name, Transform parent, Vector3 position, Vector3 size, Material material, string tag,
        Vector3 fromEuler, Vector3 toEuler, string onClip, string? offClip = null, float length = 0.5f)
    {
        var lever = Box(name, parent, position, size, material, tag: tag, euler: fromEuler, isStatic: false);
        var anim = lever.AddClips(Clips.Turn(onClip, length, "", fromEuler, toEuler));
        if (offClip is not null) anim.AddClip(Clips.Turn(offClip, length, "", toEuler, fromEuler), offClip);
        Sound(lever, maxDistance: 15f);
        return lever;
    }

    /// <summary>A knob one unit across (its shape is scaled), standing out along <paramref name="facing"/> z from its rose.</summary>
    static Mesh Knob(float facing)
    {
        var lathe = MeshShapes.Lathe(new[] { new Vector2(0, -0.5f), new Vector2(0.45f, -0.5f), new Vector2(0.4f, -0.4f), new Vector2(0.16f, -0.3f), new Vector2(0.5f, 0.05f), new Vector2(0.42f, 0.4f), new Vector2(0, 0.5f) }, 6);
        var mb = new MeshBuilder();
        mb.Append(lathe, Matrix4x4.CreateRotationX(facing * MathF.PI / 2f));
        return mb.ToMesh("knob");
    }

    static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
