using HouseEscape.Game.Items;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;

namespace HouseEscape.Scenes.Content.Items;

/// <summary>The items in the house: the things lying at their places, a drop template of every kind (it falls
/// and makes its noise) and the hand models in front of the camera.</summary>
public static class ItemContent
{
    /// <summary>Tags of the tools that move with the five layouts; a layout with fewer places leaves the last out.</summary>
    public static readonly string[] LayoutItems = { "hammer", "avbitare", "screwdriver", "safekey", "weaponkey", "vas", "vas2" };

    /// <summary>Items always at the same spot: next to a layout place (so on a floor or a table), a little aside.</summary>
    public static readonly string[] FixedItems =
    {
        "hanglockkey", "playhousekey", "armborst", "plankawalk", "melon", "kugg1", "kugg2", "brunnsvevpickup",
        "shotgunp1", "shotgunp2", "shotgunp3", "carkey", "topplock", "carbattery", "wrench", "sparkplug", "meat",
        "specialkey", "book", "pepperspray", "remotecontrol", "birdseed", "freezetrap", "arrow", "arrow", "ammo",
    };

    static readonly Vector3 Aside = new(0.45f, 0f, 0f);

    /// <summary>The model of a tag (items of the catalogue, the dart and the shells).</summary>
    public static string ModelOf(string tag) => ItemCatalogue.ByTag(tag)?.Model ?? tag;

    /// <summary>A thing lying still in the house: its collider and tag on the root, so the ray reads it.</summary>
    public static GameObject WorldItem(SceneBuilder b, string tag, Transform? parent, Vector3 position, float yaw = 0f)
    {
        string model = ModelOf(tag);
        var go = b.Object(model, parent, position, new Vector3(0, yaw, 0));
        if (parent is not null) go.transform.position = position;
        go.tag = tag;
        Draw(b, model, go);
        return go;
    }

    /// <summary>The copy a drop makes: it falls, and a trigger under it hears the floor.</summary>
    public static GameObject Template(SceneBuilder b, string tag, string name, AudioClip? landing)
    {
        string model = ModelOf(tag);
        var go = b.Object(name);
        go.tag = tag;
        var (center, size) = Draw(b, model, go);
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 1f;
        var trigger = b.Object(name + "Noise", go.transform, center);
        trigger.layer = Layers.IgnoreRaycast;
        var tc = trigger.AddComponent<BoxCollider>();
        tc.size = size + new Vector3(0.04f);
        tc.isTrigger = true;
        b.Sound(trigger);
        LandingNoise(b, trigger, go, landing);
        return b.Template(go);
    }

    /// <summary>A dropped item is heard: each floor contact plays its landing and leaves a noise marker for Vetla.</summary>
    public static void LandingNoise(SceneBuilder b, GameObject trigger, GameObject item, AudioClip? landing)
    {
        var noise = trigger.AddComponent<HouseEscape.Game.World.HandObjectFalls>();
        noise.ParentObject = item;
        noise.spawnObject = b.Context.Find("TempNavObjects")?.transform;
        noise.ObjectLjud = landing;
    }

    /// <summary>The model in the hand: smaller, no collider, hidden until held.</summary>
    public static GameObject HandModel(SceneBuilder b, string model, Transform hands)
    {
        // Raised from the hands point so the whole thing shows at the bottom right of the view.
        var go = b.Object(model, hands, new Vector3(-0.05f, 0.17f, 0.1f), new Vector3(-15f, -20f, 0));
        float scale = model is "planka" ? 0.35f : model is "armborst" or "oldShotgun" or "topplock" or "carbattery" ? 0.6f : 0.8f;
        ItemModels.Draw(b, model, go.transform, scale);
        return b.Inactive(go);
    }

    static (Vector3, Vector3) Draw(SceneBuilder b, string model, GameObject go)
    {
        ItemModels.Draw(b, model, go.transform);
        var (center, size) = ItemModels.Bounds(model);
        var c = go.AddComponent<BoxCollider>();
        c.center = center;
        c.size = size;
        return (center, size);
    }

    /// <summary>Puts every item at its places: the layout tools under the layout places, the front door key,
    /// the gas can, the code note and the battery under each of their places, the rest beside layout places.</summary>
    public static void Place(SceneBuilder b, HouseContext ctx)
    {
        var surfaces = Surfaces(ctx);
        GameObject Lay(string tag, Transform parent, Vector3 at, float yaw = 0f)
        {
            // The collider's bottom on the surface below the place.
            var (center, size) = ItemModels.Bounds(ModelOf(tag));
            float lift = size.Y / 2f - center.Y;
            return WorldItem(b, tag, parent, new Vector3(at.X, (SurfaceUnder(surfaces, at) ?? at.Y) + lift, at.Z), yaw);
        }

        foreach (var (group, places) in ItemPlaces.Layouts)
        {
            int n = group[2] - '0';
            // The tools come first, so every layout has them; each layout lays them at other places.
            for (int i = 0; i < places.Length && i < LayoutItems.Length; i++)
            {
                int slot = (i + n) % places.Length;
                var place = ctx.Find(slot == 0 ? group : $"{group}_{slot + 1}");
                if (place is null) continue;
                Lay(LayoutItems[i], place.transform, place.transform.position, 37f * i);
            }
        }
        foreach (var (prefix, count, tag) in new[] { ("keyPlace", 3, "exitkey"), ("dunkPlace", 4, "gascan"), ("padlockCodePL", 5, "dpadlockCode"), ("battery", 5, "battery"), ("kofotPlace", 3, "kofot") })
            for (int i = 1; i <= count; i++)
                if (ctx.Find(prefix + i) is { } place && place.transform.childCount == 0)
                    Lay(tag, place.transform, place.transform.position);

        var spots = ItemPlaces.Layouts.SelectMany(l => l.places).ToArray();
        var root = b.Object("FixedItems").transform;
        for (int i = 0; i < FixedItems.Length; i++)
            Lay(FixedItems[i], root, spots[i % spots.Length] + Aside, 23f * i);
    }

    /// <summary>Tops of the solid boxes of the house, as world rectangles (rotation ignored: furniture stands square).</summary>
    static List<(Vector3 lo, Vector3 hi)> Surfaces(HouseContext ctx)
    {
        var list = new List<(Vector3, Vector3)>();
        foreach (var go in ctx.Objects)
        {
            if (go.IsTemplate || go.GetComponent<BoxCollider>() is not { isTrigger: false } c) continue;
            var center = go.transform.TransformPoint(c.center);
            var half = c.size * go.transform.lossyScale / 2f;
            half = Vector3.Abs(half);
            list.Add((center - half, center + half));
        }
        return list;
    }

    /// <summary>The highest top under a place, from a little above it down to 1.5 m below; null when none.</summary>
    static float? SurfaceUnder(List<(Vector3 lo, Vector3 hi)> surfaces, Vector3 p)
    {
        float? best = null;
        foreach (var (lo, hi) in surfaces)
        {
            if (p.X < lo.X || p.X > hi.X || p.Z < lo.Z || p.Z > hi.Z) continue;
            if (hi.Y > p.Y + 0.15f || hi.Y < p.Y - 1.5f) continue;
            if (best is null || hi.Y > best) best = hi.Y;
        }
        return best;
    }
}
