using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Navigation;

/// <summary>Small scenes of box colliders for the navigation tests.</summary>
internal static class NavScenes
{
    public static GameObject Box(TestWorld t, string name, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var go = t.Create(name);
        go.transform.position = center;
        if (rotation is { } r) go.transform.rotation = r;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A box given by its corners (axis-aligned).</summary>
    public static GameObject Block(TestWorld t, string name, Vector3 min, Vector3 max)
        => Box(t, name, (min + max) * 0.5f, max - min);

    /// <summary>A 20 x 10 m floor at y = 0 (x -10..10, z -5..5).</summary>
    public static void Floor(TestWorld t, float y = 0f)
        => Block(t, "floor", new Vector3(-10, y - 0.2f, -5), new Vector3(10, y, 5));

    /// <summary>A wall across the floor at x = 0 (0.2 m thick, 3 m high), open where the doorways are.</summary>
    public static void WallWithDoorways(TestWorld t, params (float z0, float z1)[] doorways)
    {
        float z = -5f;
        var open = doorways.OrderBy(d => d.z0).ToList();
        open.Add((5f, 5f));
        int n = 0;
        foreach (var (z0, z1) in open)
        {
            if (z0 > z) Block(t, "wall" + n++, new Vector3(-0.1f, 0, z), new Vector3(0.1f, 3f, z0));
            z = z1;
        }
    }

    /// <summary>A closing door leaf across a doorway of the wall at x = 0; it carves while enabled.</summary>
    public static NavMeshObstacle Door(TestWorld t, float z0, float z1)
    {
        var go = Box(t, "door", new Vector3(0, 1.1f, (z0 + z1) * 0.5f), new Vector3(0.05f, 2.2f, z1 - z0));
        var o = go.AddComponent<NavMeshObstacle>();
        o.size = new Vector3(0.05f, 2.2f, z1 - z0);
        o.carving = true;
        return o;
    }

    /// <summary>Ground floor (y 0, x -10..10) with an upper floor (y 3) over x -10..0, joined by solid box
    /// stairs of 15 steps (0.2 m rise, 0.3 m run) climbing from x = 4.5 to x = 0 along z 3..4.5.</summary>
    public static void TwoStoreys(TestWorld t)
    {
        Floor(t);
        Block(t, "upper", new Vector3(-10, 2.8f, -5), new Vector3(0, 3f, 5));
        for (int i = 1; i <= 15; i++)
            Block(t, "step" + i, new Vector3(4.5f - 0.3f * i, 0, 3f), new Vector3(4.5f - 0.3f * (i - 1), 0.2f * i, 4.5f));
    }

    public static NavMeshAgent Agent(TestWorld t, Vector3 at, float speed = 3.5f)
    {
        var go = t.Create("agent");
        go.transform.position = at;
        var a = go.AddComponent<NavMeshAgent>();
        a.speed = speed;
        a.acceleration = 20f;
        a.angularSpeed = 360f;
        return a;
    }

    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
