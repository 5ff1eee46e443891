using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>The front door's locks drawn as locks, over the pieces the game uses (their names, tags, colliders
/// and clips stay): a brass padlock holding chains to the bar's brackets, a combination lock with its wheels,
/// a battery box with terminals, the alarm lamps in cages on brackets fed by their cables, and the cellar's
/// prison door and grating as bars.</summary>
public static class LockModels
{
    static Vector2[] Round(float r, int n) => Enumerable.Range(0, n).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / n) * r, MathF.Sin(i * MathF.Tau / n) * r)).ToArray();

    /// <summary>A shackle: a round bar bent over from one leg to the other, standing on y 0, <paramref name="width"/> apart.</summary>
    public static Mesh Shackle(float width, float height, float thickness)
    {
        var path = new List<Vector3> { new(-width / 2, 0, 0) };
        for (int i = 0; i <= 6; i++)
        {
            float a = MathF.PI * i / 6f;
            path.Add(new Vector3(-MathF.Cos(a) * width / 2, height - width / 2 + MathF.Sin(a) * width / 2, 0));
        }
        path.Add(new Vector3(width / 2, 0, 0));
        return MeshShapes.Sweep(Round(thickness / 2, 6), path, V3.Forward);
    }

    /// <summary>One chain of <paramref name="links"/> oval links hanging between two points, sagging by <paramref name="sag"/>.</summary>
    public static Mesh Chain(Vector3 from, Vector3 to, int links, float sag)
    {
        var link = MeshShapes.Sweep(Round(0.007f, 3), new[] { new Vector3(-0.025f, 0, 0), new Vector3(0.025f, 0, 0), new Vector3(0.025f, 0.03f, 0), new Vector3(-0.025f, 0.03f, 0) }, V3.Forward, closedPath: true);
        var mb = new MeshBuilder();
        for (int i = 0; i < links; i++)
        {
            float t = (i + 0.5f) / links;
            var at = Vector3.Lerp(from, to, t) + V3.Down * (sag * 4f * t * (1 - t));
            var next = Vector3.Lerp(from, to, t + 0.01f) + V3.Down * (sag * 4f * (t + 0.01f) * (1 - t - 0.01f));
            var dir = Vector3.Normalize(next - at);
            // Alternate links turn a quarter about the chain's run.
            var rot = Rot.FromToRotation(V3.Right, dir) * Rot.AngleAxis(i % 2 == 0 ? 0 : 90, V3.Right);
            mb.Append(link, Matrix4x4.CreateTranslation(0, -0.015f, 0) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(at));
        }
        return mb.ToMesh("chain");
    }

    public static void FrontDoor(SceneBuilder b, Transform ft)
    {
        var p = b.Palette;
        var brass = p.Gold;
        // Padlock: a brass body under its steel shackle, round the bar; chains from it to the bar's brackets.
        var hang = ft.Find("hanglock")!.gameObject;
        var pad = new MeshBuilder();
        pad.Append(MeshShapes.BevelBox(new Vector3(0.14f, 0.12f, 0.06f), 0.02f), Matrix4x4.CreateTranslation(0, -0.04f, 0));
        pad.Append(Shackle(0.09f, 0.1f, 0.018f), Matrix4x4.CreateTranslation(0, 0.02f, 0));
        pad.Append(MeshShapes.BevelBox(new Vector3(0.02f, 0.035f, 0.01f), 0.004f), Matrix4x4.CreateTranslation(0, -0.06f, 0.03f));
        hang.GetComponent<MeshFilter>()!.mesh = pad.ToMesh("padlock");
        hang.GetComponent<MeshRenderer>()!.sharedMaterial = brass;
        b.Model("LockChain", hang.transform, Vector3.Zero, Chain(new Vector3(0, 0.07f, 0), new Vector3(-1.25f, 0.1f, -0.05f), 26, 0.12f), p.Iron, isStatic: false);
        b.Model("LockChain", hang.transform, Vector3.Zero, Chain(new Vector3(0, 0.07f, 0), new Vector3(0.65f, 0.1f, -0.05f), 16, 0.08f), p.Iron, isStatic: false);
        b.Model("LockChain", hang.transform, Vector3.Zero, Chain(new Vector3(0, 0.0f, 0), new Vector3(-0.9f, -0.6f, -0.05f), 20, 0.15f), p.Iron, isStatic: false);

        // The bar rests in two iron brackets screwed to the frame.
        var bracket = MeshShapes.Sweep(new[] { new Vector2(-0.025f, -0.006f), new Vector2(0.025f, -0.006f), new Vector2(0.025f, 0.006f), new Vector2(-0.025f, 0.006f) },
            new[] { new Vector3(0, 0.09f, -0.1f), new Vector3(0, 0.09f, 0.09f), new Vector3(0, -0.09f, 0.09f), new Vector3(0, -0.09f, -0.1f) }, V3.Right);
        foreach (float x in new[] { -0.95f, 0.95f }) b.Model("BarBracket", ft, new Vector3(x, 1.6f, 0.25f), bracket, p.Iron);
        foreach (var plank in Children(ft, "planka")) b.Bevel(plank, 0.012f);

        // The alarm lamps sit in wire cages on brackets; a cable runs to each from its blue lead.
        var cage = new MeshBuilder();
        cage.Append(MeshShapes.Lathe(new[] { new Vector2(0, 0), new Vector2(0.1f, 0), new Vector2(0.1f, 0.03f), new Vector2(0, 0.03f) }, 10), Matrix4x4.Identity);
        for (int i = 0; i < 4; i++)
            cage.Append(MeshShapes.Sweep(Round(0.006f, 4), Enumerable.Range(0, 7).Select(k => { float a = MathF.PI * k / 6; return new Vector3(MathF.Cos(a) * 0.12f, 0.03f + MathF.Sin(a) * 0.13f, 0); }).ToArray(), V3.Forward, closedSection: true),
                Matrix4x4.CreateRotationY(i * MathF.PI / 4));
        var cageMesh = cage.ToMesh("lampcage");
        foreach (var (x, lead) in new[] { (-0.6f, -1.3f), (0.6f, 1.3f) })
        {
            b.Model("AlarmLampCage", ft, new Vector3(x, 3.14f, 0.2f), cageMesh, p.Iron);
            b.Model("AlarmLampBracket", ft, new Vector3(x, 3.12f, 0.12f), MeshShapes.BevelBox(new Vector3(0.06f, 0.03f, 0.18f), 0.006f), p.Iron);
            b.Model("AlarmLampCable", ft, Vector3.Zero, MeshShapes.Sweep(Round(0.02f, 5), new[] { new Vector3(lead, 3.2f, 0.3f), new Vector3(lead, 3.32f, 0.25f), new Vector3(x + MathF.Sign(lead) * 0.15f, 3.32f, 0.2f), new Vector3(x, 3.18f, 0.2f) }, V3.Forward), p.Cable);
            b.Model("CableBox", ft, new Vector3(lead, 3.3f, 0.26f), MeshShapes.BevelBox(new Vector3(0.12f, 0.12f, 0.07f), 0.01f), p.Metal);
        }

        // Hidden until the difficulty asks: the combination lock's body, wheels and shackle; the battery box.
        var code = ft.Find("extraLock")!.Find("DdoorLock")!.gameObject;
        var combo = new MeshBuilder();
        combo.Append(MeshShapes.BevelBox(new Vector3(0.13f, 0.12f, 0.07f), 0.015f), Matrix4x4.CreateTranslation(0, -0.03f, 0));
        combo.Append(Shackle(0.08f, 0.09f, 0.016f), Matrix4x4.CreateTranslation(0, 0.03f, 0));
        var wheel = MeshShapes.Lathe(new[] { new Vector2(0, -0.012f), new Vector2(0.022f, -0.012f), new Vector2(0.025f, 0), new Vector2(0.022f, 0.012f), new Vector2(0, 0.012f) }, 8);
        for (int i = 0; i < 3; i++) combo.Append(wheel, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(-0.03f + i * 0.03f, -0.04f, 0.035f));
        code.GetComponent<MeshFilter>()!.mesh = combo.ToMesh("combinationlock");

        var hard = ft.Find("extraLockHard")!;
        var box = hard.Find("BatteryLock")!.gameObject;
        var bat = new MeshBuilder();
        bat.Append(MeshShapes.BevelBox(new Vector3(0.3f, 0.3f, 0.12f), 0.02f), Matrix4x4.Identity);
        bat.Append(MeshShapes.BevelBox(new Vector3(0.24f, 0.04f, 0.02f), 0.006f), Matrix4x4.CreateTranslation(0, 0.1f, 0.065f));
        foreach (var (x, y) in new[] { (-0.12f, -0.12f), (0.12f, -0.12f), (-0.12f, 0.12f), (0.12f, 0.12f) })
            bat.Append(MeshShapes.Lathe(new[] { new Vector2(0, 0), new Vector2(0.012f, 0), new Vector2(0.01f, 0.008f), new Vector2(0, 0.01f) }, 6), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, y, 0.06f));
        box.GetComponent<MeshFilter>()!.mesh = bat.ToMesh("batterybox");
        b.Model("BatteryTerminalRed", hard, new Vector3(-0.06f, 0.2f, 0.02f), MeshShapes.BevelBox(new Vector3(0.04f, 0.08f, 0.04f), 0.008f), p.AlarmRed, isStatic: false);
        b.Model("BatteryTerminalBlack", hard, new Vector3(0.06f, 0.2f, 0.02f), MeshShapes.BevelBox(new Vector3(0.04f, 0.08f, 0.04f), 0.008f), p.Iron, isStatic: false);
        b.Model("LeverPlate", ft.Find("extraLockExtreme")!, new Vector3(0, 0, -0.03f), MeshShapes.BevelBox(new Vector3(0.14f, 0.36f, 0.02f), 0.006f), p.Metal, isStatic: false);
    }

    public static void PrisonBars(SceneBuilder b)
    {
        var p = b.Palette;
        var bar = b.Shared("prisonbar", () => MeshShapes.Lathe(new[] { new Vector2(0, -1.7f), new Vector2(0.022f, -1.7f), new Vector2(0.022f, 1.7f), new Vector2(0, 1.7f) }, 6));
        // The grating: its slab becomes a top and a bottom rail; the bars stand between them, round.
        var galler = b.Get("prisonGaller");
        var rails = new MeshBuilder();
        rails.Append(MeshShapes.BevelBox(new Vector3(0.08f, 0.1f, 1.8f), 0.01f), Matrix4x4.CreateTranslation(0, 1.6f, 0));
        rails.Append(MeshShapes.BevelBox(new Vector3(0.08f, 0.1f, 1.8f), 0.01f), Matrix4x4.CreateTranslation(0, -1.6f, 0));
        rails.Append(MeshShapes.BevelBox(new Vector3(0.05f, 0.06f, 1.8f), 0.008f), Matrix4x4.CreateTranslation(0, 0.2f, 0));
        galler.GetComponent<MeshFilter>()!.mesh = rails.ToMesh("gratingrails");
        foreach (var s in Children(galler.transform, "Bar"))
        {
            s.transform.localScale = Vector3.One;
            s.GetComponent<MeshFilter>()!.mesh = bar;
        }
        // The cell door: a frame of flat iron round round bars, a cross band at the lock.
        var door = b.Get("prisonDoor").transform.Find("DoorLeaf")!.gameObject;
        var size = door.GetComponent<MeshFilter>()!.mesh!.bounds.size;
        var leaf = new MeshBuilder();
        float hw = size.X / 2, hh = size.Y / 2;
        var frame = MeshShapes.Sweep(new[] { new Vector2(-0.03f, -0.02f), new Vector2(0.03f, -0.02f), new Vector2(0.03f, 0.02f), new Vector2(-0.03f, 0.02f) },
            new[] { new Vector3(-hw + 0.03f, -hh + 0.03f, 0), new Vector3(-hw + 0.03f, hh - 0.03f, 0), new Vector3(hw - 0.03f, hh - 0.03f, 0), new Vector3(hw - 0.03f, -hh + 0.03f, 0) }, V3.Forward, closedPath: true);
        leaf.Append(frame, Matrix4x4.Identity);
        var doorBar = MeshShapes.Lathe(new[] { new Vector2(0, -hh + 0.05f), new Vector2(0.02f, -hh + 0.05f), new Vector2(0.02f, hh - 0.05f), new Vector2(0, hh - 0.05f) }, 6);
        int bars = (int)(size.X / 0.2f);
        for (int i = 1; i < bars; i++) leaf.Append(doorBar, Matrix4x4.CreateTranslation(-hw + i * size.X / bars, 0, 0));
        foreach (float y in new[] { -0.1f, hh * 0.6f }) leaf.Append(MeshShapes.BevelBox(new Vector3(size.X - 0.06f, 0.06f, 0.03f), 0.008f), Matrix4x4.CreateTranslation(0, y, 0));
        door.GetComponent<MeshFilter>()!.mesh = leaf.ToMesh("celldoor");
        _ = p;
    }

    static IEnumerable<GameObject> Children(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.name == name) yield return t.GetChild(i).gameObject;
    }
}
