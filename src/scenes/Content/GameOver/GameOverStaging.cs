using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;

namespace HouseEscape.Scenes.Content.GameOver;

/// <summary>
/// What the game-over scenes show, built hidden in the house: copies of Vetla with the clips of each scene,
/// the player's own body lying where she left him, the cameras that watch, and the game-over screen.
/// </summary>
public static class GameOverStaging
{
    const float G = HouseLevel.Ground, C = HouseLevel.Cellar, U = HouseLevel.Upper;

    /// <summary>A copy of Vetla's figure with the game-over clips, on an object of its own.</summary>
    public static GameObject VetlaCopy(SceneBuilder b, string name, Transform? parent, Vector3 at, float yaw)
    {
        var holder = b.Object(name, parent, at, new Vector3(0, yaw, 0));
        VetlaRig.BuildBody(b, holder.transform);
        var spine = new Vector3(22, 0, 0);
        var arm = new Vector3(20, 0, 8);
        holder.AddClips(
            // Bending over him and bringing both hands down.
            Clips.Turn("VetlaEnd", 1.6f, VetlaRig.Spine, spine, new Vector3(55, 0, 0), new Vector3(70, 0, 0), new Vector3(55, 0, 0))
                .With(Clips.Turn("VetlaEnd", 1.6f, VetlaRig.RArm, arm, new Vector3(-150, 0, 10), new Vector3(-20, 0, 5), new Vector3(-150, 0, 10)))
                .With(Clips.Turn("VetlaEnd", 1.6f, VetlaRig.LArm, -arm with { X = 20 }, new Vector3(-150, 0, -10), new Vector3(-20, 0, -5), new Vector3(-150, 0, -10))),
            Clips.Turn("VetlaLooking", 2f, VetlaRig.Head, new Vector3(-10, 0, 0), new Vector3(10, -35, 0), new Vector3(15, -40, 0)).Looping(),
            // Reaching for the lever and hauling it down.
            Clips.Turn("VetlaPullGiljotin", 0.9f, VetlaRig.RArm, new Vector3(-120, 0, 10), new Vector3(-140, 0, 10), new Vector3(-40, 0, 10))
                .With(Clips.Turn("VetlaPullGiljotin", 0.9f, VetlaRig.Spine, spine, new Vector3(35, 0, -8))),
            // Both arms thrust forward, then held out over the drop.
            Clips.Turn("VetlaPush", 2.5f, VetlaRig.RArm, arm, new Vector3(-95, 0, 4), new Vector3(-85, 0, 4)).Looping()
                .With(Clips.Turn("VetlaPush", 2.5f, VetlaRig.LArm, new Vector3(20, 0, -8), new Vector3(-95, 0, -4), new Vector3(-85, 0, -4)))
                .With(Clips.Turn("VetlaPush", 2.5f, VetlaRig.Spine, spine, new Vector3(40, 0, 0), new Vector3(36, 0, 0))),
            Clips.Turn("VetlaSit", 1f, VetlaRig.LLeg, new Vector3(-90, 0, 0), new Vector3(-90, 0, 0))
                .With(Clips.Turn("VetlaSit", 1f, VetlaRig.RLeg, new Vector3(-90, 0, 0), new Vector3(-90, 0, 0))));
        return holder;
    }

    /// <summary>The player as she leaves him: a man in a grey shirt and dark trousers lying on his back.</summary>
    public static GameObject PlayerBody(SceneBuilder b, string name, Transform? parent, Vector3 at, float yaw)
    {
        var p = b.Palette;
        var shirt = p.Get("PlayerShirt", new Color(0.42f, 0.44f, 0.46f));
        var trousers = p.Get("PlayerTrousers", new Color(0.16f, 0.15f, 0.2f));
        var body = b.Object(name, parent, at, new Vector3(0, yaw, 0));
        var t = body.transform;
        b.Shape("Chest", t, Primitive.Capsule, new Vector3(0, 0.16f, 0.2f), new Vector3(0.46f, 0.4f, 0.3f), shirt, new Vector3(90, 0, 0));
        b.Shape("Head", t, Primitive.Sphere, new Vector3(0.04f, 0.14f, 0.78f), new Vector3(0.24f, 0.26f, 0.26f), p.Skin);
        b.Shape("Hair", t, Primitive.Sphere, new Vector3(0.04f, 0.2f, 0.84f), new Vector3(0.25f, 0.2f, 0.22f), p.Hair);
        b.Shape("LegL", t, Primitive.Capsule, new Vector3(-0.12f, 0.1f, -0.55f), new Vector3(0.17f, 0.5f, 0.17f), trousers, new Vector3(90, 0, 6));
        b.Shape("LegR", t, Primitive.Capsule, new Vector3(0.14f, 0.1f, -0.55f), new Vector3(0.17f, 0.5f, 0.17f), trousers, new Vector3(90, 0, -12));
        b.Shape("ArmL", t, Primitive.Capsule, new Vector3(-0.42f, 0.08f, 0.35f), new Vector3(0.12f, 0.38f, 0.12f), shirt, new Vector3(90, 0, 40));
        b.Shape("ArmR", t, Primitive.Capsule, new Vector3(0.4f, 0.08f, 0.15f), new Vector3(0.12f, 0.38f, 0.12f), shirt, new Vector3(80, 0, -20));
        b.Shape("BloodPool", t, Primitive.Cylinder, new Vector3(0.1f, 0.006f, 0.7f), new Vector3(0.9f, 0.006f, 0.7f), p.Blood);
        return body;
    }

    public static GameObject Camera(SceneBuilder b, string name, Transform? parent, Vector3 at, Vector3 lookAt, float fov = 60f)
    {
        var go = b.Object(name, parent, at);
        go.transform.LookAt(lookAt);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fov;
        cam.depth = 5;
        return go;
    }

    /// <summary>A hidden object whose sound starts when it is shown.</summary>
    public static GameObject SoundObject(SceneBuilder b, string name, Transform? parent, Vector3 at, AudioClip? clip, bool loop = false, bool spatial = true)
    {
        var go = b.Inactive(b.Object(name, parent, at));
        var s = b.Sound(go, spatial, 40f);
        s.clip = clip;
        s.loop = loop;
        s.playOnAwake = true;
        return go;
    }

    /// <summary>Scene 1's cameras: from the floor by the front door up at her, then down at him.</summary>
    public static (GameObject cam1, GameObject cam2, GameObject vetlaOverPlayer) DoorScene(SceneBuilder b, Vector3 vetlaEnd)
    {
        var stage = b.Object("GameOverScene1");
        var cam1 = b.Inactive(Camera(b, "gameOverCam1", stage.transform, vetlaEnd + new Vector3(0.3f, G + 0.35f, -1.6f), vetlaEnd + new Vector3(0, 2.0f, 0), 70f));
        var cam2 = b.Inactive(Camera(b, "gameOverCam2", stage.transform, vetlaEnd + new Vector3(2.0f, 2.3f, 0.6f), vetlaEnd + new Vector3(0, 0.3f, -1.1f), 55f));
        // He lies where her first look found him; the body belongs to the second shot.
        PlayerBody(b, "playerBodyEnd1", cam2.transform, Vector3.Zero, 0f).transform.SetPositionAndRotation(vetlaEnd + new Vector3(0, 0.02f, -1.3f), Rot.Euler(0, 90, 0));
        var over = b.Inactive(VetlaCopy(b, "vetlaOverPlayer", stage.transform, vetlaEnd + new Vector3(0, 0, -0.45f), 180f));
        return (cam1, cam2, over);
    }

    /// <summary>Scene 2: he lies under the blade; she stands at the lever.</summary>
    public static (GameObject holder, GameObject vetla) GuillotineScene(SceneBuilder b, Vector3 guillotine, Vector3 lever)
    {
        var holder = b.Inactive(b.Object("endScene2"));
        PlayerBody(b, "playerBodyEnd2", holder.transform, guillotine + new Vector3(0, 0.55f, -1.05f), 0f);
        var vetla = VetlaCopy(b, "vetlaGiljotin", holder.transform, lever + new Vector3(0.2f, -1.2f, -0.8f), -20f);
        Camera(b, "gameOverCam3", holder.transform, guillotine + new Vector3(-2.4f, 1.5f, -2.6f), guillotine + new Vector3(0.4f, 1.2f, 0), 58f);
        return (holder, vetla);
    }

    /// <summary>Scene 3: he lies in the car's path; she sits at the wheel.</summary>
    public static (GameObject holder, GameObject vetlaInCar) CarScene(SceneBuilder b, Transform garage, Transform car, Vector3 carFront)
    {
        var holder = b.Inactive(b.Object("PlayerendScene3", garage, Vector3.Zero));
        PlayerBody(b, "playerBodyEnd3", holder.transform, carFront + new Vector3(1.2f, 0.02f, 0.1f), 80f);
        Camera(b, "gameOverCam4", holder.transform, carFront + new Vector3(1.6f, 1.1f, -2.7f), carFront + new Vector3(0f, 0.6f, 0), 64f);
        var vetla = b.Inactive(VetlaCopy(b, "vetlaInCar", car, new Vector3(-0.4f, -0.55f, 0.2f), 0f));
        vetla.transform.localScale = new Vector3(0.85f);
        return (holder, vetla);
    }

    /// <summary>Scene 4, on its own holder: she pushes him from the head of the attic stairs onto her trap below.</summary>
    public static (GameObject holder, GameObject vetla, GameObject trap, GameObject trapNM, GameObject wind) AtticScene(SceneBuilder b, Vector3 stairFoot, Vector3 stairTop)
    {
        var holder = b.Inactive(b.Object("GameOverScene4"));
        b.Sound(holder, spatial: false);
        Camera(b, "gameOverCam5", holder.transform, stairFoot + new Vector3(0.2f, 0.5f, -0.6f), stairTop + new Vector3(0, 2.2f, 0.6f), 64f);
        var vetla = VetlaCopy(b, "vetlaPushAttic", holder.transform, stairTop + new Vector3(0, 0, 0.8f), 180f);
        var trap = b.Inactive(Trap(b, "gameOverBeartrap", holder.transform, stairFoot + new Vector3(0.4f, 0.01f, -0.2f), b.Palette.Rust));
        var trapNM = b.Inactive(Trap(b, "gameOverBeartrapNM", holder.transform, stairFoot + new Vector3(0.4f, 0.01f, -0.2f), b.Palette.Get("Flesh", new Color(0.45f, 0.12f, 0.1f))));
        var wind = b.Object("vindSound", holder.transform);
        return (holder, vetla, trap, trapNM, wind);
    }

    static GameObject Trap(SceneBuilder b, string name, Transform parent, Vector3 at, Material jaw)
    {
        var trap = b.Object(name, parent, at);
        b.Shape("TrapPlate", trap.transform, Primitive.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.6f, 0.02f, 0.6f), b.Palette.Iron);
        for (int i = 0; i < 2; i++)
            b.Shape("TrapJaw", trap.transform, Primitive.Box, new Vector3(0, 0.14f, i == 0 ? 0.26f : -0.26f), new Vector3(0.62f, 0.24f, 0.03f), jaw, new Vector3(i == 0 ? -25 : 25, 0, 0));
        return trap;
    }
}
