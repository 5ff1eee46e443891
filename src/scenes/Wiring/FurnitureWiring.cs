using HouseEscape.Game.Doors;
using HouseEscape.Game.World;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Noise;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// The loose furniture: <see cref="furnitureControlls"/> on "GameController" with each piece's template and
/// place, a floor trigger that makes each piece a noise when it lands, and a volume around each piece that
/// frees its body the first time the player brushes it. Runs after the noise step, which gives the four
/// large paintings and the cellar candlestick their triggers.
/// </summary>
public static class FurnitureWiring
{
    /// <summary>How far the knock volume reaches beyond a piece's collider.</summary>
    const float Reach = 0.15f;

    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        var b = new SceneBuilder(ctx.World, ctx);
        var f = ctx.Get("GameController").AddComponent<furnitureControlls>();
        FillTable(ctx, f);

        var marker = ctx.Find("TempNavObjects")?.transform;
        var land = bank.Takes(SoundNames.ObjectLand);
        var shatter = bank.Get(SoundNames.ObjectBreak);
        var creak = bank.Get(SoundNames.CreakingBoard);
        foreach (var (template, _) in f.Pieces())
        {
            if (template is null) continue;
            var piece = ctx.Find(template.name);
            foreach (var body in new[] { piece, template })
            {
                if (body is null) continue;
                AddNoise(b, body, marker, land, shatter);
                AddKnockVolume(b, body, creak);
                if (IsPicture(body.name)) AddArrowVolume(body);
            }
        }
        DrawerJunk(b, ctx);
        Sheets(ctx);
        ctx.Get("BedCandle").AddComponent<destroyObjects>().SetTo(ctx.Get("BedCandleFlame"), CandleBurnsSeconds);
    }

    /// <summary>How long the candle by the bed burns after the house is built.</summary>
    public const float CandleBurnsSeconds = 150f;

    /// <summary>The attic sheets: each stops the player until he has stepped into its volume.</summary>
    static void Sheets(HouseContext ctx)
    {
        for (int i = 1; ctx.Has($"LakanVind{i}") && ctx.Find($"LakanVind{i}") is { } sheet; i++)
            ctx.Get($"LakanVolume{i}").AddComponent<ignoreCollider>().trap = sheet;
    }

    /// <summary>Odds and ends on the floor of each drawer (a letter, a candle stub, a spoon): they ride out with
    /// the drawer when it opens, through <see cref="objectIsMoving"/>.</summary>
    static void DrawerJunk(SceneBuilder b, HouseContext ctx)
    {
        var paper = b.Palette.Get("OldPaper", new Color(0.72f, 0.68f, 0.56f));
        int n = 0;
        foreach (var drawer in ctx.WithRole("Loda1").Concat(ctx.WithRole("Loda2")).Distinct())
        {
            if (drawer.GetComponent<BoxCollider>() is not { } box || drawer.transform.parent is not { } cabinet) continue;
            var top = drawer.transform.localPosition + new Vector3(0, box.size.Y / 2f + 0.012f, 0);
            var junk = b.Object("DrawerJunk", cabinet, top, new Vector3(0, (n * 37) % 50 - 25, 0));
            switch (n++ % 3)
            {
                case 0:
                    b.Shape("Letter", junk.transform, Primitive.Box, Vector3.Zero, new Vector3(0.16f, 0.004f, 0.11f), paper);
                    break;
                case 1:
                    b.Shape("CandleStub", junk.transform, Primitive.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.035f, 0.02f, 0.035f), b.Palette.Linen, new Vector3(0, 0, 90));
                    break;
                default:
                    b.Shape("Spoon", junk.transform, Primitive.Box, Vector3.Zero, new Vector3(0.14f, 0.006f, 0.025f), b.Palette.Metal);
                    break;
            }
            var c = junk.AddComponent<BoxCollider>();
            c.isTrigger = true;
            c.size = new Vector3(0.12f, 0.04f, 0.08f);
            c.center = new Vector3(0, -0.012f, 0);
            junk.layer = Layers.IgnoreRaycast;
            junk.AddComponent<objectIsMoving>();
        }
    }

    static void FillTable(HouseContext ctx, furnitureControlls f)
    {
        GameObject T(string field) => ctx.Get("template:" + field);
        Transform P(string field) => ctx.T(field);
        (f.bordVR, f.bordVRPos) = (T("bordVR"), P("bordVRPos"));
        (f.lampaVR, f.lampaVRPos) = (T("lampaVR"), P("lampaVRPos"));
        (f.TavlaVR, f.TavlaVRPos) = (T("TavlaVR"), P("TavlaVRPos"));
        (f.TavlaRumBV, f.TavlaRumBVPos) = (T("TavlaRumBV"), P("TavlaRumBVPos"));
        (f.LampaRumBV, f.LampaRumBVPos) = (T("LampaRumBV"), P("LampaRumBVPos"));
        (f.LjusstakeHall, f.LjusstakeHallPos) = (T("LjusstakeHall"), P("LjusstakeHallPos"));
        (f.LjusstakeHall2, f.LjusstakeHallPos2) = (T("LjusstakeHall2"), P("LjusstakeHallPos2"));
        (f.LjusstakeCellar, f.LjusstakeCellarPos) = (T("LjusstakeCellar"), P("LjusstakeCellarPos"));
        (f.LitenTavla1, f.LitenTavla1Pos) = (T("LitenTavla1"), P("LitenTavla1Pos"));
        (f.LitenTavla2, f.LitenTavla2Pos) = (T("LitenTavla2"), P("LitenTavla2Pos"));
        (f.LitenTavla3, f.LitenTavla3Pos) = (T("LitenTavla3"), P("LitenTavla3Pos"));
        (f.TavlaSR1, f.TavlaSR1Pos) = (T("TavlaSR1"), P("TavlaSR1Pos"));
        (f.ChairSR1, f.ChairSR1Pos) = (T("ChairSR1"), P("ChairSR1Pos"));
        (f.Galge, f.GalgePos) = (T("Galge"), P("GalgePos"));
        (f.LampaSR2, f.LampaSR2Pos) = (T("LampaSR2"), P("LampaSR2Pos"));
        (f.LitetBordSR3, f.LitetBordSR3Pos) = (T("LitetBordSR3"), P("LitetBordSR3Pos"));
        (f.TavlaSR3, f.TavlaSR3Pos) = (T("TavlaSR3"), P("TavlaSR3Pos"));
        (f.TavlaKitchen, f.TavlaKitchenPos) = (T("TavlaKitchen"), P("TavlaKitchenPos"));
        (f.Tallrik1, f.Tallrik1Pos) = (T("Tallrik1"), P("Tallrik1Pos"));
        (f.Tallrik2, f.Tallrik2Pos) = (T("Tallrik2"), P("Tallrik2Pos"));
        (f.Tallrik3, f.Tallrik3Pos) = (T("Tallrik3"), P("Tallrik3Pos"));
        (f.GallerDoor, f.GallerDoorPos) = (T("GallerDoor"), P("GallerDoorPos"));
        (f.WoodenBox, f.WoodenBoxPos) = (T("WoodenBox"), P("WoodenBoxPos"));
        (f.Pedistal, f.PedistalPos) = (T("Pedistal"), P("PedistalPos"));
        (f.Manikin, f.ManikinPos) = (T("Manikin"), P("ManikinPos"));
        (f.BurkOH, f.BurkOHPos) = (T("BurkOH"), P("BurkOHPos"));
        (f.TavlaOH, f.TavlaOHPos) = (T("TavlaOH"), P("TavlaOHPos"));
    }

    /// <summary>Pieces that stand on a table, shelf or seat: their trigger reaches just below their base, so
    /// it meets the floor only once they have fallen off.</summary>
    static bool StandsOnSomething(string name) => name.StartsWith("Lampa") || name.EndsWith("Lampa") || name.StartsWith("Tallrik")
        || name.StartsWith("Ljusstake") || name is "Galge" or "MetalCanOuthouse";

    static bool IsPicture(string name) => name.Contains("Tavla");

    /// <summary>The piece's floor trigger, unless the noise step already gave it one.</summary>
    static void AddNoise(SceneBuilder b, GameObject body, Transform? marker, AudioClip[] land, AudioClip? shatter)
    {
        if (body.transform.Find(NoiseProps.TriggerName) is not null) return;
        var box = body.GetComponent<BoxCollider>();
        if (box is null) return;
        var name = body.name;
        var t = NoiseProps.AddTrigger(b, body, box.center, box.size, reachBelow: StandsOnSomething(name));
        NoiseMaker m;
        if (IsPicture(name)) m = Set(t.AddComponent<objectsFallFloorTavla>(), land);
        else if (name.StartsWith("Ljusstake")) m = Set(t.AddComponent<ljusstakeFallFloar>(), land[0]);
        else m = Set(t.AddComponent<objectFallFloor>(), name.StartsWith("Tallrik") || name.StartsWith("Lampa") || name.EndsWith("Lampa") ? shatter : land[name.Length % land.Length]);
        m.ParentObject = body;
        m.spawnObject = marker;
    }

    static objectsFallFloorTavla Set(objectsFallFloorTavla m, AudioClip[] clips) { m.ObjectLjud = clips; return m; }
    static T Set<T>(T m, AudioClip? clip) where T : FallingObjectNoise { m.ObjectLjud = clip; return m; }

    /// <summary>A volume a little larger than the piece (in front of a picture, reaching down the wall), so a
    /// player who brushes the piece frees its body.</summary>
    /// <summary>A picture struck by an arrow comes off the wall: a volume a little larger than its frame, on the
    /// picture's own body, that <see cref="HouseEscape.Game.Items.rivNerTavla"/> watches.</summary>
    static void AddArrowVolume(GameObject body)
    {
        if (body.GetComponent<BoxCollider>() is not { } box) return;
        var hit = body.AddComponent<BoxCollider>();
        hit.isTrigger = true;
        hit.center = box.center;
        hit.size = box.size + new Vector3(0.1f, 0.1f, 0.3f);
        body.AddComponent<HouseEscape.Game.Items.rivNerTavla>();
    }

    static void AddKnockVolume(SceneBuilder b, GameObject body, AudioClip? creak)
    {
        var box = body.GetComponent<BoxCollider>();
        if (box is null) return;
        Vector3 center = box.center, size = box.size + new Vector3(2 * Reach, 2 * Reach, 2 * Reach);
        if (IsPicture(body.name))
        {
            // Pictures hang with their face along local +z, high on the wall: the volume stands out from the wall
            // to shoulder height, where a passing body meets it.
            center += new Vector3(0, -0.5f, 0.3f);
            size = new Vector3(box.size.X + 0.2f, box.size.Y + 1f, 0.6f);
        }
        var volume = b.Trigger("KnockVolume", body.transform, center, size);
        var knock = volume.AddComponent<disableKinematic>();
        knock.sound = creak;
        b.Sound(volume, maxDistance: 20f);
    }
}
