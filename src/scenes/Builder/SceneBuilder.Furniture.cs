namespace HouseEscape.Scenes.Builder;

public sealed partial class SceneBuilder
{
    /// <summary>A table: a solid top on four legs, standing on the parent's floor at <paramref name="at"/>. The top
    /// is bevelled, the legs turned, an apron runs under the top.</summary>
    public GameObject Table(string name, Transform parent, Vector3 at, float width, float depth, float height = 0.9f, Material? material = null, float yaw = 0)
    {
        var m = material ?? Palette.Wood;
        var t = Object(name, parent, at, new Vector3(0, yaw, 0));
        Bevel(Box("TableTop", t.transform, new Vector3(0, height - 0.04f, 0), new Vector3(width, 0.08f, depth), m), 0.02f);
        float legH = height - 0.08f;
        var leg = Shared($"tableleg{legH:F2}", () => MeshShapes.Lathe(Shapes.TableLeg(legH, 0.04f), 6));
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            var l = Box("TableLeg", t.transform, new Vector3(x * (width / 2 - 0.08f), legH / 2, z * (depth / 2 - 0.08f)), new Vector3(0.08f, legH, 0.08f), Palette.DarkWood);
            l.GetComponent<MeshFilter>()!.mesh = leg;
        }
        Model("TableApron", t.transform, new Vector3(0, height - 0.14f, 0), Shared($"apron{width:F2},{depth:F2}", () => MeshShapes.Sweep(
            new[] { new Vector2(-0.015f, 0), new Vector2(0.015f, 0), new Vector2(0.015f, 0.1f), new Vector2(-0.015f, 0.1f) },
            new[] { new Vector3(-width / 2 + 0.08f, 0, -depth / 2 + 0.08f), new Vector3(-width / 2 + 0.08f, 0, depth / 2 - 0.08f), new Vector3(width / 2 - 0.08f, 0, depth / 2 - 0.08f), new Vector3(width / 2 - 0.08f, 0, -depth / 2 + 0.08f) },
            V3.Up, closedPath: true)), Palette.DarkWood);
        return t;
    }

    /// <summary>A wooden chair facing local +z: its seat and back are solid, its look a turned frame with a spindle back.</summary>
    public GameObject Chair(string name, Transform parent, Vector3 at, float yaw = 0)
    {
        var c = Object(name, parent, at, new Vector3(0, yaw, 0));
        Bevel(Box("ChairSeat", c.transform, new Vector3(0, 0.55f, 0), new Vector3(0.6f, 0.5f * 0.16f, 0.6f), Palette.Wood), 0.015f);
        Box("ChairBase", c.transform, new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f), null);
        var back = Box("ChairBack", c.transform, new Vector3(0, 1.0f, -0.27f), new Vector3(0.6f, 0.9f, 0.06f), Palette.DarkWood);
        back.GetComponent<MeshFilter>()!.mesh = Shared("chairback", Shapes.ChairBack);
        Model("ChairLegs", c.transform, Vector3.Zero, Shared("chairlegs", Shapes.ChairLegs), Palette.DarkWood);
        return c;
    }

    /// <summary>A bed with its head at the local −z end; the frame is solid to the mattress. It looks like an old
    /// wooden bed on turned posts, open beneath (where a player hides), the blanket hanging over its sides.</summary>
    public GameObject Bed(string name, Transform parent, Vector3 at, float yaw, float length = 2.5f, float width = 1.4f)
    {
        var bed = Object(name, parent, at, new Vector3(0, yaw, 0));
        var t = bed.transform;
        var frame = Box("BedFrame", t, new Vector3(0, 0.3f, 0), new Vector3(width, 0.6f, length), Palette.DarkWood);
        frame.GetComponent<MeshFilter>()!.mesh = Shared($"bedframe{width:F2},{length:F2}", () => Shapes.BedFrame(width, length));
        BedLinen(t, width, length);
        var head = Box("Headboard", t, new Vector3(0, 0.8f, -length / 2 + 0.04f), new Vector3(width + 0.1f, 1.6f, 0.08f), Palette.DarkWood);
        head.GetComponent<MeshFilter>()!.mesh = Shared($"headboard{width:F2}", () => Shapes.Headboard(width + 0.1f, 1.6f));
        return bed;
    }

    /// <summary>A bed's soft things over its frame: the mattress, a quilt hanging over the sides, the pillow.</summary>
    public void BedLinen(Transform t, float width, float length)
    {
        var mattress = Box("Mattress", t, new Vector3(0, 0.68f, 0.05f), new Vector3(width - 0.1f, 0.16f, length - 0.2f), Palette.Linen, solid: false);
        mattress.GetComponent<MeshFilter>()!.mesh = Shared($"mattress{width:F2},{length:F2}", () => MeshShapes.BevelBox(new Vector3(width - 0.1f, 0.16f, length - 0.2f), 0.05f));
        var blanket = Box("Blanket", t, new Vector3(0, 0.77f, 0.35f), new Vector3(width - 0.05f, 0.05f, length * 0.62f), Palette.Quilt, solid: false);
        blanket.GetComponent<MeshFilter>()!.mesh = Shared($"blanket{width:F2},{length:F2}", () => Shapes.Blanket(width + 0.02f, length * 0.62f));
        var pillow = Box("Pillow", t, new Vector3(0, 0.82f, -length / 2 + 0.35f), new Vector3(width * 0.7f, 0.14f, 0.45f), Palette.Linen, solid: false);
        pillow.GetComponent<MeshFilter>()!.mesh = Shared($"pillow{width:F2}", () => MeshShapes.Subdivide(MeshShapes.BevelBox(new Vector3(width * 0.7f, 0.14f, 0.45f), 0.04f), 1));
    }

    /// <summary>A solid cupboard, shelf or cabinet body standing on the floor; a wooden one stands on a plinth
    /// under a moulded top.</summary>
    public GameObject Cabinet(string name, Transform parent, Vector3 at, Vector3 size, Material? material = null, float yaw = 0)
    {
        var c = Object(name, parent, at, new Vector3(0, yaw, 0));
        var m = material ?? Palette.DarkWood;
        // Dark cupboards get their own varnished veneer, its figure running up the doors.
        Bevel(Box(name + "Body", c.transform, new Vector3(0, size.Y / 2, 0), size, m == Palette.DarkWood ? Palette.Veneer : m), 0.012f);
        bool wooden = m == Palette.DarkWood || m == Palette.Wood || m == Palette.PaleWood;
        if (wooden && (name.Contains("Crate") || name.Contains("Chest")))
        {
            // Boards held by dark battens at the corners and round the lid.
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
                Model("Batten", c.transform, new Vector3(x * (size.X / 2 - 0.02f), size.Y / 2, z * (size.Z / 2 - 0.02f)), Shared($"batten{size.Y:F2}", () => MeshShapes.BevelBox(new Vector3(0.07f, size.Y + 0.01f, 0.07f), 0.01f)), Palette.DarkWood);
            Model("LidBand", c.transform, new Vector3(0, size.Y - 0.05f, 0), Shared($"lidband{size.X:F2},{size.Z:F2}", () => MeshShapes.Sweep(
                new[] { new Vector2(0, -0.03f), new Vector2(0.015f, -0.03f), new Vector2(0.015f, 0.03f), new Vector2(0, 0.03f) },
                new[] { new Vector3(-size.X / 2, 0, -size.Z / 2), new Vector3(size.X / 2, 0, -size.Z / 2), new Vector3(size.X / 2, 0, size.Z / 2), new Vector3(-size.X / 2, 0, size.Z / 2) }, V3.Up, closedPath: true)), Palette.Iron);
        }
        else if (wooden)
        {
            Model("Plinth", c.transform, new Vector3(0, 0.045f, 0), Shared($"plinth{size.X:F2},{size.Z:F2}", () => MeshShapes.BevelBox(new Vector3(size.X + 0.04f, 0.09f, size.Z + 0.04f), 0.012f)), Palette.DarkWood);
            if (size.Y > 0.5f)
                Model("Cornice", c.transform, new Vector3(0, size.Y, 0), Shared($"cornice{size.X:F2},{size.Z:F2}", () => Shapes.Cornice(size.X, size.Z)), Palette.DarkWood);
        }
        return c;
    }

    /// <summary>A picture on a wall: a thin moulded frame facing along the parent's local +z, an old portrait in it.</summary>
    public GameObject Picture(string name, Transform parent, Vector3 at, Vector2 size, float yaw = 0)
    {
        var pic = Box(name, parent, at, new Vector3(size.X, size.Y, 0.05f), Palette.Gold, euler: new Vector3(0, yaw, 0), isStatic: false);
        pic.GetComponent<MeshFilter>()!.mesh = Shared($"pictureframe{size.X:F2},{size.Y:F2}", () => FrameMesh(size, 0.07f, 0.05f, -0.025f));
        var canvas = Box("Canvas", pic.transform, new Vector3(0, 0, 0.03f), new Vector3(size.X - 0.08f, size.Y - 0.08f, 0.01f), Palette.Portrait(size - new Vector2(0.08f)), solid: false, isStatic: false);
        canvas.transform.localPosition = new Vector3(0, 0, -0.005f);
        return pic;
    }

    Mesh FrameMesh(Vector2 size, float width, float depth) => Shared($"casing{size.X:F2},{size.Y:F2},{width:F2},{depth:F2}", () => FrameMesh(size, width, depth, 0f));

    static Mesh FrameMesh(Vector2 size, float width, float depth, float back)
    {
        float hx = size.X / 2 - width / 2, hy = size.Y / 2 - width / 2, w = width / 2;
        return MeshShapes.Sweep(
            new[] { new Vector2(-w, back), new Vector2(w, back), new Vector2(w, back + depth * 0.6f), new Vector2(w * 0.2f, back + depth), new Vector2(-w, back + depth * 0.7f) },
            new[] { new Vector3(-hx, -hy, 0), new Vector3(-hx, hy, 0), new Vector3(hx, hy, 0), new Vector3(hx, -hy, 0) }, V3.Forward, closedPath: true);
    }

    /// <summary>A piece of loose furniture the clean-up puts back: the standing piece, its place marker named
    /// <paramref name="placeField"/>, and an inactive copy kept as the template under "template:" + <paramref name="templateField"/>.</summary>
    public GameObject LoosePiece(string name, string templateField, string placeField, Transform parent, Vector3 at, float yaw, Action<SceneBuilder, Transform> shape, Vector3 colliderCenter, Vector3 colliderSize)
    {
        GameObject Make()
        {
            var go = Object(name, parent, at, new Vector3(0, yaw, 0));
            shape(this, go.transform);
            var col = go.AddComponent<BoxCollider>();
            col.center = colliderCenter;
            col.size = colliderSize;
            var rb = go.AddComponent<Rigidbody>();
            rb.isKinematic = true;
            Sound(go, maxDistance: 25f);
            return go;
        }
        var piece = Make();
        Context.AddRole("Furniture", piece);
        Marker(placeField, parent, at, yaw);
        var template = Make();
        Context.Alias("template:" + templateField, template);
        Template(template);
        return piece;
    }
}
