using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>The player's body: a capsule 2.76 high whose origin is its centre, the head "CameraShakeAnim"
/// 0.786 above it, and "Main Camera" in the head with its clips, ray origins and drop points. The body waits
/// inactive in the bedroom while the wake-up plays on the bed camera.</summary>
public static class PlayerRig
{
    public const float Height = 2.76f;
    public const float Radius = 0.3f;
    public static readonly Vector3 StartPosition = new(17.5f, HouseLevel.Ground + Height / 2f + 0.02f, 2.7f);
    public const float StartYaw = 90f;

    public static void Build(SceneBuilder b)
    {
        b.Marker("PlayerStartPos", null, StartPosition, StartYaw, PlanKind.Feature, "player start");
        var player = b.Object("Player", null, StartPosition, new Vector3(0, StartYaw, 0));
        player.tag = "Player";
        player.layer = Layers.Player;
        var cc = player.AddComponent<CharacterController>();
        cc.height = Height;
        cc.radius = Radius;
        cc.stepOffset = 0.3f;
        cc.slopeLimit = 45f;
        b.Sound(player, spatial: false);
        b.Object("checkGround", player.transform, new Vector3(0, -Height / 2f + 0.1f, 0));
        b.Object("dropPointFreezeTrap", player.transform, new Vector3(0, -Height / 2f + 0.05f, 0.9f));
        b.Object("pushRigidbody", player.transform);

        var head = b.Object("CameraShakeAnim", player.transform, new Vector3(0, 0.786f, 0));
        head.AddClips(
            Clips.Slide("CameraShake", 0.5f, "", Vector3.Zero, new Vector3(0.04f, 0.03f, 0), new Vector3(-0.04f, -0.02f, 0), new Vector3(0.02f, 0.01f, 0), Vector3.Zero));
        head.transform.localPosition = new Vector3(0, 0.786f, 0);
        var cam = b.Object("Main Camera", head.transform);
        cam.tag = "MainCamera";
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 35f;
        b.Sound(cam, spatial: false);
        AddCameraClips(cam);

        b.Object("SeeRay", cam.transform, new Vector3(0, 0, 0.1f));
        b.Object("doorRay", cam.transform, new Vector3(0, 0, 0.1f));
        b.Object("pickUpRay", cam.transform, new Vector3(0, 0, 0.1f));
        b.Object("dropPoint", cam.transform, new Vector3(0, -0.3f, 1.0f));
        // Hand models of the items hang here, in front of the camera.
        b.Object("Hands", cam.transform, new Vector3(0.35f, -0.4f, 0.6f));

        b.Inactive(player);
    }

    static void AddCameraClips(GameObject cam)
    {
        var rest = (0f, Vector3.Zero, Vector3.Zero);
        cam.AddClips(
            // The head drops to the floor and rolls over; played backwards at high speed it snaps back to rest.
            Clips.Keys("PlayerDie", 1.5f, "", rest, (0.5f, new Vector3(0, -0.9f, 0.1f), new Vector3(10, 0, 25)), (1.5f, new Vector3(0, -1.9f, 0.3f), new Vector3(-15, 0, 80))),
            Clips.Keys("playerHurt", 0.4f, "", rest, (0.08f, new Vector3(0.05f, -0.04f, 0), new Vector3(6, 0, -6)), (0.2f, new Vector3(-0.03f, 0.02f, 0), new Vector3(-3, 0, 4)), (0.4f, Vector3.Zero, Vector3.Zero)),
            // Head-bob while walking: normal, then heavier on day 2, heaviest and limping on day 3.
            Clips.Slide("HeadBobAnimation", 0.6f, "", Vector3.Zero, new Vector3(0.03f, -0.05f, 0), Vector3.Zero, new Vector3(-0.03f, -0.05f, 0), Vector3.Zero).Looping(),
            Clips.Slide("HeadBobAnimation2", 0.7f, "", Vector3.Zero, new Vector3(0.05f, -0.08f, 0), Vector3.Zero, new Vector3(-0.05f, -0.08f, 0), Vector3.Zero).Looping(),
            Clips.Slide("HeadBobAnimation3", 0.8f, "", Vector3.Zero, new Vector3(0.07f, -0.14f, 0), new Vector3(0.02f, -0.02f, 0), new Vector3(-0.04f, -0.06f, 0), Vector3.Zero).Looping());
    }
}
