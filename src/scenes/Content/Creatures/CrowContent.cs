using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Content.Creatures;

/// <summary>
/// The crow in its cage as the house places it: one root, "Crow", carrying the perched crow, the two flying crows
/// on the flight holder whose clips carry them between the cage and the bird-seed plate, the eating crow at the
/// plate and the volume round the guarded item that a reaching hand meets; beside it the two dead crows, the
/// seed and the volume an arrow flies into.
/// </summary>
public static class CrowContent
{
    /// <summary>The perch, local to the cage; the crow faces the door (−z).</summary>
    public static readonly Vector3 Perch = new(-0.25f, 0.9f, 0f);
    static readonly Vector3 DoorOut = new(-0.1f, 1.25f, -0.75f), Apex = new(1.4f, 2.3f, -1.2f), Burst = new(0.2f, 2.1f, -1.3f);

    public static GameObject Crow(SceneBuilder b, Transform yard, Transform cage, Vector3 plateTop)
    {
        var p = b.Palette;
        var plate = plateTop - cage.localPosition;
        var approach = plate + new Vector3(-0.3f, 0.45f, 0.1f);
        var crow = b.Object("Crow", cage);
        b.Sound(crow);

        var perched = CrowModel.Build(b, "CrowBur", crow.transform, Perch, 180f, CrowModel.Pose.Perched);
        perched.tag = "crowbur";
        Box(perched, new Vector3(0, 0.22f, 0.02f), new Vector3(0.26f, 0.4f, 0.45f));

        var flight = b.Object("CrowFlyAnim", crow.transform);
        b.Inactive(CrowModel.Build(b, "CrowFlyEat", flight.transform, Perch, 180f, CrowModel.Pose.Flying));
        b.Inactive(CrowModel.Build(b, "CrowFlyBack", flight.transform, plate, -65f, CrowModel.Pose.Flying));
        flight.AddClips(
            Clips.Keys("FlyEat", 1.1f, "CrowFlyEat", (0f, Perch, new(0, 180, 0)), (0.25f, DoorOut, new(-10, 160, 0)),
                (0.65f, Apex, new(0, 120, 0)), (0.95f, approach, new(15, 115, 0)), (1.1f, plate, new(0, 115, 0))),
            Clips.Keys("CrowFlyBack", 1.1f, "CrowFlyBack", (0f, plate, new(0, -65, 0)), (0.2f, approach + new Vector3(-0.2f, 0.3f, 0), new(-15, -65, 0)),
                (0.55f, Apex, new(0, -60, 0)), (0.85f, DoorOut, new(10, -20, 0)), (1.1f, Perch, new(0, -180, 0))),
            Clips.Keys("crowShootOut", 0.3f, "CrowFlyEat", (0f, Perch, new(0, 180, 0)), (0.3f, Burst, new(-30, 170, 0))),
            Clips.Keys("crowShootIn", 0.3f, "CrowFlyBack", (0f, Burst, new(20, -20, 0)), (0.3f, Perch, new(0, -180, 0))));

        var eating = b.Inactive(CrowModel.Build(b, "CrowEat", crow.transform, plate, -65f, CrowModel.Pose.Eating));
        eating.tag = "croweat";
        Box(eating, new Vector3(0, 0.2f, 0), new Vector3(0.3f, 0.4f, 0.5f));
        b.Sound(eating);

        // What a hand reaching for the item meets while the crow is at home.
        var guard = b.Object("crowGone", crow.transform, new Vector3(0.3f, 1.15f, 0f));
        guard.tag = "playersteal";
        guard.AddComponent<BoxCollider>().size = new Vector3(0.56f, 0.5f, 0.8f);

        var seed = b.Inactive(b.Object("Seed", cage, plate));
        var grain = p.Get("BirdSeedGrain", new Color(0.62f, 0.52f, 0.30f));
        for (int i = 0; i < 9; i++)
            b.Shape("Grain", seed.transform, Primitive.Sphere, new Vector3((i % 3 - 1) * 0.08f, 0.015f, (i / 3 - 1) * 0.08f), new Vector3(0.07f, 0.03f, 0.07f), grain);

        b.Inactive(CrowModel.Build(b, "crowBurDead", cage, Perch, 150f, CrowModel.Pose.Dead));
        b.Inactive(CrowModel.Build(b, "crowEatDead", cage, plate, -40f, CrowModel.Pose.Dead));
        b.Marker("crowNoisePoint", cage, new Vector3(0, 1.2f, -0.6f));
        b.Trigger("burArrowTrigger", cage, new Vector3(0, 1.4f, 0), new Vector3(1.3f, 1f, 0.95f));
        return crow;
    }

    /// <summary>A solid box on the crow's own object, so a shot at it reads the crow's tag.</summary>
    static void Box(GameObject go, Vector3 center, Vector3 size)
    {
        var c = go.AddComponent<BoxCollider>();
        c.center = center;
        c.size = size;
    }
}
