using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Items;

namespace HouseEscape.Scenes.Content.Weapons;

/// <summary>The things the weapons make: the flying bolt, the pepper cloud, the muzzle flash and the blast of
/// the gas can.</summary>
public static class WeaponProps
{
    /// <summary>The bolt in flight: a light body tagged "arrow" with a trigger along its shaft, long enough that
    /// at 30 m/s it cannot pass through her between two steps.</summary>
    public static GameObject FlyingArrow(SceneBuilder b, Transform parent)
    {
        var arrow = b.Object("flyingArrow", parent, new Vector3(0, -20, 0));
        arrow.tag = "arrow";
        var model = b.Object("ArrowModel", arrow.transform, Vector3.Zero, new Vector3(0, 0, 0));
        ItemModels.Draw(b, "arrow", model.transform, 1f);
        var solid = arrow.AddComponent<BoxCollider>();
        solid.size = new Vector3(0.04f, 0.04f, 0.6f);
        var rb = arrow.AddComponent<Rigidbody>();
        rb.mass = 0.08f;
        // On the arrow itself, so its own hit behaviour hears what the trigger meets.
        var t = arrow.AddComponent<BoxCollider>();
        t.isTrigger = true;
        t.center = new Vector3(0, 0, 0.05f);
        t.size = new Vector3(0.12f, 0.12f, 0.9f);
        b.Template(arrow);
        return arrow;
    }

    /// <summary>The pepper cloud in front of the nozzle: drifting orange puffs and the volume that blinds.</summary>
    public static GameObject PepperCloud(SceneBuilder b, Transform camera)
    {
        var cloud = b.Inactive(b.Object("sprayParticle", camera, new Vector3(0.1f, -0.12f, 0.4f)));
        var mist = b.Palette.Get("PepperMist", new Color(0.85f, 0.45f, 0.2f, 0.35f), emission: new Color(0.12f, 0.05f, 0.02f), shader: "Transparent/Diffuse");
        for (int i = 0; i < 5; i++)
        {
            float z = 0.25f + i * 0.45f, s = 0.18f + i * 0.16f;
            b.Shape("PepperPuff", cloud.transform, Primitive.Sphere, new Vector3(((i * 37) % 5 - 2) * 0.03f, i * 0.02f, z), new Vector3(s, s * 0.8f, s), mist);
        }
        var zone = cloud.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.center = new Vector3(0, 0, 1.6f);
        zone.size = new Vector3(1.1f, 1.1f, 3f);
        cloud.layer = Layers.IgnoreRaycast;
        return cloud;
    }

    /// <summary>A flash at the barrel's end, with its moment of light.</summary>
    public static GameObject MuzzleFlash(SceneBuilder b, Transform gun)
    {
        var flash = b.Inactive(b.Object("muzzleFlash", gun, new Vector3(0, 0.05f, 0.62f)));
        var fire = b.Palette.Get("MuzzleFire", new Color(1f, 0.8f, 0.4f), emission: new Color(1f, 0.7f, 0.3f), shader: "Unlit/Color");
        b.Shape("FlashCore", flash.transform, Primitive.Sphere, Vector3.Zero, new Vector3(0.09f, 0.09f, 0.16f), fire);
        b.Shape("FlashStar", flash.transform, Primitive.Box, Vector3.Zero, new Vector3(0.22f, 0.02f, 0.02f), fire, new Vector3(0, 0, 45));
        b.Shape("FlashStar", flash.transform, Primitive.Box, Vector3.Zero, new Vector3(0.22f, 0.02f, 0.02f), fire, new Vector3(0, 0, -45));
        b.Lamp("FlashLight", flash.transform, Vector3.Zero, new Color(1f, 0.75f, 0.45f), 2.5f, 7f);
        return flash;
    }

    /// <summary>The blast over a gas can: a fireball that burns out in a moment, its light, its sound, and the
    /// volume that hurts during the first second.</summary>
    public static GameObject Explosion(SceneBuilder b, Transform can)
    {
        var blast = b.Inactive(b.Object("explosion", can, new Vector3(0, 0.3f, 0)));
        var fire = b.Palette.Get("Fireball", new Color(1f, 0.55f, 0.15f), emission: new Color(1f, 0.45f, 0.1f), shader: "Unlit/Color");
        var smoke = b.Palette.Get("Smoke", new Color(0.12f, 0.1f, 0.09f, 0.6f), shader: "Transparent/Diffuse");
        var ball = b.Object("Fireball", blast.transform);
        b.Shape("FireCore", ball.transform, Primitive.Sphere, Vector3.Zero, new Vector3(1.6f, 1.3f, 1.6f), fire);
        b.Shape("FireTongue", ball.transform, Primitive.Sphere, new Vector3(0.3f, 0.7f, 0.1f), new Vector3(0.9f, 1.2f, 0.9f), fire);
        b.Shape("Smoke", ball.transform, Primitive.Sphere, new Vector3(-0.2f, 1.3f, 0), new Vector3(2f, 1.2f, 2f), smoke);
        b.Lamp("FireLight", ball.transform, new Vector3(0, 0.5f, 0), new Color(1f, 0.6f, 0.25f), 3f, 12f);
        var zone = blast.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.radius = 2.6f;
        blast.layer = Layers.IgnoreRaycast;
        var sound = b.Sound(blast, maxDistance: 60f);
        sound.playOnAwake = true;
        return blast;
    }
}
