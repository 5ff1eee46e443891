using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>The player's bedroom round the beds: the nightstands with their drawers, the lamp, and the low
/// east window he can climb out of, with the climbing cameras and the volumes on either side.</summary>
public static class Bedroom
{
    const float Y = HouseLevel.Ground;

    public static void Build(SceneBuilder b)
    {
        var p = b.Palette;
        var room = b.Get("Bedroom").transform;
        for (int i = 0; i < 2; i++)
        {
            var stand = b.Cabinet($"Nightstand{i + 1}", room, new Vector3(15.7f + i * 3.6f, Y, 0.45f), new Vector3(0.6f, 0.7f, 0.5f), p.DarkWood).transform;
            var d = b.Drawer("Loda", stand, true, new Vector3(0, 0.5f, 0.05f), new Vector3(0.5f, 0.16f, 0.4f), new Vector3(0, 0, 0.32f), p.Wood);
            b.Context.Alias($"loda{i + 9}", d);
        }
        // A candle by the bed, lit when he wakes; it burns down and goes out early on the first night.
        var candle = b.Object("BedCandle", room, new Vector3(15.55f, Y + 0.7f, 0.4f));
        b.Shape("CandleDish", candle.transform, Primitive.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(0.14f, 0.01f, 0.14f), p.Metal);
        b.Shape("CandleWax", candle.transform, Primitive.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.04f, 0.05f, 0.04f), p.Linen);
        var flame = b.Object("BedCandleFlame", candle.transform, new Vector3(0, 0.13f, 0));
        b.Shape("Flame", flame.transform, Primitive.Sphere, Vector3.Zero, new Vector3(0.018f, 0.035f, 0.018f), p.Get("CandleFlame", new Color(1f, 0.75f, 0.35f), emission: new Color(1f, 0.7f, 0.3f)));
        b.Lamp("BedCandleLight", flame.transform, new Vector3(0, 0.05f, 0), new Color(1f, 0.7f, 0.4f), 0.35f, 2.5f);
        var lampStand = b.Object("BedroomLamp", room, new Vector3(19.3f, Y + 0.71f, 0.45f));
        LivingRoom.TableLamp(b, lampStand.transform);

        // The window: the pane is what the door ray sees; inside and outside volumes say which way he can go.
        var window = b.Object("window", room, new Vector3(22f, Y + 1.7f, 3.5f));
        window.tag = "window";
        var wc = window.AddComponent<BoxCollider>(); wc.size = new Vector3(0.1f, 1.8f, 1.4f);
        window.AddClips(Clips.Slide("WindowOpenClose", 2f, "Sash", Vector3.Zero, new Vector3(0, 0.8f, 0), new Vector3(0, 0.8f, 0), Vector3.Zero));
        // The opening in the wall is bare; this sash is its glass, and it slides up out of the way for a climb.
        var sash = b.Object("Sash", window.transform).transform;
        b.Shape("SashGlass", sash, Primitive.Box, Vector3.Zero, new Vector3(0.04f, 1.7f, 1.3f), p.Glass);
        b.Shape("SashBar", sash, Primitive.Box, Vector3.Zero, new Vector3(0.07f, 1.7f, 0.06f), p.DarkWood);
        b.Shape("SashBar", sash, Primitive.Box, Vector3.Zero, new Vector3(0.07f, 0.06f, 1.3f), p.DarkWood);
        b.Shape("SashFrame", sash, Primitive.Box, new Vector3(0, 0.83f, 0), new Vector3(0.07f, 0.06f, 1.36f), p.DarkWood);
        b.Shape("SashFrame", sash, Primitive.Box, new Vector3(0, -0.83f, 0), new Vector3(0.07f, 0.06f, 1.36f), p.DarkWood);
        b.Plan(window, PlanKind.Hiding, "window");
        b.Trigger("CanJumpOut", room, new Vector3(21.2f, Y + 1.3f, 3.5f), new Vector3(1.4f, 2.6f, 1.6f));
        b.Trigger("CanJumpIn", room, new Vector3(22.9f, Y + 1.3f, 3.5f), new Vector3(1.4f, 2.6f, 1.6f));
        b.Marker("PlayerOutPos", room, new Vector3(23.6f, Y + PlayerRig.Height / 2f + 0.02f, 3.5f), -180);
        b.Marker("PlayerInPos", room, new Vector3(20.6f, Y + PlayerRig.Height / 2f + 0.02f, 3.5f), 0);
        var inCam = b.Inactive(b.Object("camIndoor", room, new Vector3(21.1f, Y + 2.2f, 3.5f), new Vector3(0, 90, 0)));
        inCam.AddComponent<Camera>().fieldOfView = 60f;
        inCam.AddClips(Clips.Slide("CamInToOut", 2f, "", new Vector3(21.1f, Y + 2.2f, 3.5f), new Vector3(22f, Y + 1.35f, 3.5f), new Vector3(23.3f, Y + 2.2f, 3.5f)));
        var outCam = b.Inactive(b.Object("camOutdoor", room, new Vector3(23.3f, Y + 2.2f, 3.5f), new Vector3(0, -90, 0)));
        outCam.AddComponent<Camera>().fieldOfView = 60f;
        outCam.AddClips(Clips.Slide("CamOutToIn", 1.7f, "", new Vector3(23.3f, Y + 2.2f, 3.5f), new Vector3(22f, Y + 1.35f, 3.5f), new Vector3(20.9f, Y + 2.2f, 3.5f)));
        b.Inactive(b.Box("holeCollider", room, new Vector3(22f, Y + 0.5f, 3.5f), new Vector3(0.4f, 1.0f, 1.4f), null));
    }
}
