namespace HouseEscape.Scenes.Builder;

public sealed partial class SceneBuilder
{
    /// <summary>A table: a solid top on four legs, standing on the parent's floor at <paramref name="at"/>.</summary>
    public GameObject Table(string name, Transform parent, Vector3 at, float width, float depth, float height = 0.9f, Material? material = null, float yaw = 0)
    {
        var m = material ?? Palette.Wood;
        var t = Object(name, parent, at, new Vector3(0, yaw, 0));
        Box("TableTop", t.transform, new Vector3(0, height - 0.04f, 0), new Vector3(width, 0.08f, depth), m);
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            Box("TableLeg", t.transform, new Vector3(x * (width / 2 - 0.08f), (height - 0.08f) / 2, z * (depth / 2 - 0.08f)), new Vector3(0.08f, height - 0.08f, 0.08f), Palette.DarkWood);
        return t;
    }

    public GameObject Chair(string name, Transform parent, Vector3 at, float yaw = 0)
    {
        var c = Object(name, parent, at, new Vector3(0, yaw, 0));
        Box("ChairSeat", c.transform, new Vector3(0, 0.55f, 0), new Vector3(0.6f, 0.5f * 0.16f, 0.6f), Palette.Wood);
        Box("ChairBase", c.transform, new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f), null);
        Box("ChairBack", c.transform, new Vector3(0, 1.0f, -0.27f), new Vector3(0.6f, 0.9f, 0.06f), Palette.DarkWood);
        return c;
    }

    /// <summary>A bed with its head at the local −z end; the frame is solid to the mattress.</summary>
    public GameObject Bed(string name, Transform parent, Vector3 at, float yaw, float length = 2.5f, float width = 1.4f)
    {
        var bed = Object(name, parent, at, new Vector3(0, yaw, 0));
        var t = bed.transform;
        Box("BedFrame", t, new Vector3(0, 0.3f, 0), new Vector3(width, 0.6f, length), Palette.DarkWood);
        Box("Mattress", t, new Vector3(0, 0.68f, 0.05f), new Vector3(width - 0.1f, 0.16f, length - 0.2f), Palette.Linen, solid: false);
        Box("Blanket", t, new Vector3(0, 0.77f, 0.35f), new Vector3(width - 0.05f, 0.05f, length * 0.62f), Palette.Fabric, solid: false);
        Box("Pillow", t, new Vector3(0, 0.82f, -length / 2 + 0.35f), new Vector3(width * 0.7f, 0.14f, 0.45f), Palette.Linen, solid: false);
        Box("Headboard", t, new Vector3(0, 0.8f, -length / 2 + 0.04f), new Vector3(width + 0.1f, 1.6f, 0.08f), Palette.DarkWood);
        return bed;
    }

    /// <summary>A solid cupboard, shelf or cabinet body standing on the floor.</summary>
    public GameObject Cabinet(string name, Transform parent, Vector3 at, Vector3 size, Material? material = null, float yaw = 0)
    {
        var c = Object(name, parent, at, new Vector3(0, yaw, 0));
        Box(name + "Body", c.transform, new Vector3(0, size.Y / 2, 0), size, material ?? Palette.DarkWood);
        return c;
    }

    /// <summary>A picture on a wall: a thin frame facing along the parent's local +z.</summary>
    public GameObject Picture(string name, Transform parent, Vector3 at, Vector2 size, float yaw = 0)
    {
        var pic = Box(name, parent, at, new Vector3(size.X, size.Y, 0.05f), Palette.Gold, euler: new Vector3(0, yaw, 0), isStatic: false);
        Box("Canvas", pic.transform, new Vector3(0, 0, 0.03f), new Vector3(size.X - 0.08f, size.Y - 0.08f, 0.01f), Palette.Painting, solid: false, isStatic: false);
        return pic;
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
