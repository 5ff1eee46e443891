using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Content.Creatures;

/// <summary>The spider as the house places it: its body with the two colliders that lead in turn (the body for
/// the food and the nest, the whole sprawl while it runs at the player) and its jaws; and the litter of its nest.</summary>
public static class SpiderContent
{
    /// <summary>The spider's root, "Spider", at <paramref name="start"/>; its model, colliders, jaws and head.</summary>
    public static GameObject Spider(SceneBuilder b, Transform parent, Transform start)
    {
        var spider = b.Object("Spider", parent);
        spider.transform.SetPositionAndRotation(start.position, start.rotation);
        spider.tag = "Spider";
        b.Kinematic(spider);
        SpiderModel.Build(b, spider.transform);
        Collider(b, spider.transform, "foodCollider", new Vector3(0, 0.6f, -0.2f), new Vector3(1.0f, 0.9f, 1.7f), shown: true);
        Collider(b, spider.transform, "playerCollider", new Vector3(0, 0.6f, 0f), new Vector3(2.0f, 1.1f, 2.0f), shown: false);
        b.Trigger("SpiderJaws", spider.transform, new Vector3(0, 0.9f, 1.0f), new Vector3(1.0f, 1.6f, 0.6f));
        b.Marker("SpiderHead", spider.transform, new Vector3(0, SpiderModel.HipHeight + 0.05f, 0.6f));
        b.Sound(spider, maxDistance: 30f);
        return spider;
    }

    static void Collider(SceneBuilder b, Transform spider, string name, Vector3 center, Vector3 size, bool shown)
    {
        var go = b.Object(name, spider, center);
        go.tag = "Spider";
        var c = go.AddComponent<BoxCollider>();
        c.size = size;
        // A trigger: the spider runs through the house's things and over the player without shoving them.
        c.isTrigger = true;
        go.SetActive(shown);
    }

    /// <summary>What lies in the nest: wrapped prey hanging in the web, bones, strands across the hole.</summary>
    public static void Nest(SceneBuilder b, Transform nest)
    {
        var p = b.Palette;
        var silk = p.Get("SpiderSilk", new Color(0.78f, 0.76f, 0.70f));
        var bone = p.Get("OldBone", new Color(0.72f, 0.68f, 0.58f));
        b.Shape("Cocoon", nest, Primitive.Capsule, new Vector3(-1.1f, 1.6f, 0.9f), new Vector3(0.35f, 0.45f, 0.35f), silk, new Vector3(0, 0, 12));
        b.Shape("Cocoon", nest, Primitive.Capsule, new Vector3(-0.4f, 1.8f, 1.1f), new Vector3(0.25f, 0.35f, 0.25f), silk, new Vector3(8, 0, -10));
        b.Shape("Cocoon", nest, Primitive.Capsule, new Vector3(0.6f, 0.3f, 1.0f), new Vector3(0.5f, 0.35f, 0.3f), silk, new Vector3(0, 30, 90));
        for (int i = 0; i < 5; i++)
            b.Shape("Bone", nest, Primitive.Cylinder, new Vector3(-1.2f + i * 0.4f, 0.04f, -1.2f + (i % 2) * 0.5f), new Vector3(0.05f, 0.2f, 0.05f), bone, new Vector3(90, i * 47, 0));
        b.Shape("Skull", nest, Primitive.Sphere, new Vector3(-1.3f, 0.1f, -0.3f), new Vector3(0.2f, 0.2f, 0.24f), bone);
        for (int i = 0; i < 4; i++)
            b.Shape("Strand", nest, Primitive.Box, new Vector3(1.4f, 0.3f + i * 0.3f, -0.7f), new Vector3(0.01f, 0.01f, 2.0f), silk, new Vector3(i * 9 - 13, 0, 0));
    }
}
