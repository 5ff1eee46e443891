using HouseEscape.Game.World;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Noise;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// The noisy things in the house: vases, a jug and candlesticks on shelves, the paintings, cardboard boxes,
/// planks, tin cans, a bucket, the tall clock, the creaking boards, the rotten floor in SR3 and the catch floor
/// under the map. Every noise maker leaves copies of the marker template "TempNavObjects".
/// </summary>
public static class NoiseWiring
{
    const float C = HouseLevel.Cellar, G = HouseLevel.Ground, U = HouseLevel.Upper, A = HouseLevel.Attic;

    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        var b = new SceneBuilder(ctx.World, ctx);
        var marker = ctx.Find("TempNavObjects")?.transform;
        var land = bank.Takes(SoundNames.ObjectLand);
        var shatter = bank.Get(SoundNames.ObjectBreak);
        int take = 0;
        AudioClip Land() => land[take++ % land.Length];

        T Maker<T>(GameObject body, AudioClip? clip) where T : FallingObjectNoise, new()
        {
            var trigger = body.transform.Find(NoiseProps.TriggerName)!.gameObject;
            var m = trigger.AddComponent<T>();
            m.ParentObject = body;
            m.spawnObject = marker;
            m.ObjectLjud = clip;
            return m;
        }

        // Vases and a jug on wall shelves; the cellar and garage shelves are the house's own. Each stands near an
        // end of its board, its back to the wall (or to a jar) and its front a little over the board's edge, so a
        // player walking at the shelf or brushing along it pushes it off.
        NoiseProps.Shelf(b, "VaseShelfVR", new Vector3(0.18f, G + 1.3f, 2f), 90, depth: 0.16f);
        NoiseProps.Shelf(b, "VaseShelfSR1", new Vector3(0.18f, U + 1.3f, 5f), 90, depth: 0.16f);
        NoiseProps.Shelf(b, "VaseShelfSR2", new Vector3(0.18f, U + 1.3f, 13.5f), 90, depth: 0.16f);
        Maker<objectFallFloor>(NoiseProps.Vase(b, "VaseVR", new Vector3(0.203f, G + 1.3f, 1.55f)), shatter);
        Maker<objectFallFloor>(NoiseProps.Vase(b, "VaseSR1", new Vector3(0.203f, U + 1.3f, 5.45f)), shatter);
        NoiseProps.Jar(b, "JarCellar", new Vector3(8.39f, C + 1.0f, 9.65f));
        Maker<objectFallFloor>(NoiseProps.Vase(b, "VaseCellar", new Vector3(8.59f, C + 1.0f, 9.65f)), shatter);
        NoiseProps.Jar(b, "JarCellar2", new Vector3(8.46f, C + 1.0f, 8.32f));
        NoiseProps.Jar(b, "JarGarage", new Vector3(22.55f, 2.4f, 12.9f));
        Maker<objectFallFloor>(NoiseProps.Vase(b, "VaseGarage", new Vector3(22.74f, 2.4f, 13.75f)), shatter);
        Maker<ObjectFallFloorDestroys>(NoiseProps.Jug(b, "JugSR2", new Vector3(0.193f, U + 1.3f, 13.05f)), shatter);
        Maker<ljusstakeFallFloar>(NoiseProps.Candlestick(b, "LjusstakeVR", new Vector3(0.188f, G + 1.3f, 2.45f)), Land());

        // Boxes and junk on the floors; planks in the garage.
        Maker<KartongMakeSound>(NoiseProps.Carton(b, "KartongVind1", new Vector3(3f, A, 14.6f), 10, new Vector3(0.6f, 0.45f, 0.5f)), Land());
        Maker<KartongMakeSound>(NoiseProps.Carton(b, "KartongVind2", new Vector3(4.2f, A, 14.7f), -15, new Vector3(0.5f, 0.4f, 0.4f)), Land());
        Maker<KartongMakeSound>(NoiseProps.Carton(b, "KartongStorage", new Vector3(20.8f, C, 14.2f), 5, new Vector3(0.6f, 0.5f, 0.5f)), Land());
        Maker<PlanksMakesSound>(NoiseProps.Planks(b, "PlanksGarage", new Vector3(30.8f, 0.02f, 13.5f), 0), Land());
        Maker<objectSoundAndDestroys>(NoiseProps.Cans(b, "BurkarLaundry", new Vector3(6.2f, C, 9.3f)), Land());
        var bucket = NoiseProps.Bucket(b, "HinkLaundry", new Vector3(7.2f, C, 8.8f));
        bucket.transform.Find(NoiseProps.TriggerName)!.gameObject.AddComponent<onlySound>().ObjectLjud = Land();

        // The paintings and the cellar candlestick are the house's loose pieces; their copies for the furniture
        // reset get the same trigger.
        foreach (var key in new[] { "TavlaVR", "TavlaKitchen", "TavlaSR3", "RumBVTavla" })
            foreach (var piece in Pieces(ctx, key, "template:" + TemplateField(key)))
            {
                var t = NoiseProps.AddTrigger(b, piece, Vector3.Zero, new Vector3(1f, 0.8f, 0.06f));
                var m = t.AddComponent<objectsFallFloorTavla>();
                m.ParentObject = piece;
                m.spawnObject = marker;
                m.ObjectLjud = land;
            }
        foreach (var piece in Pieces(ctx, "LjusstakeCellar", "template:LjusstakeCellar"))
        {
            var t = NoiseProps.AddTrigger(b, piece, new Vector3(0, 0.15f, 0), new Vector3(0.12f, 0.3f, 0.12f), reachBelow: true);
            var m = t.AddComponent<ljusstakeFallFloar>();
            m.ParentObject = piece;
            m.spawnObject = marker;
            m.ObjectLjud = Land();
        }

        Clock(b, ctx, marker, bank);
        CreakingBoards(ctx, marker, bank);
        CollapsingFloor(b, ctx);
    }

    static string TemplateField(string key) => key == "RumBVTavla" ? "TavlaRumBV" : key;

    static IEnumerable<GameObject> Pieces(HouseContext ctx, params string[] keys)
        => keys.Select(ctx.Find).OfType<GameObject>().Distinct();

    static void Clock(SceneBuilder b, HouseContext ctx, Transform? marker, SoundBank bank)
    {
        var clock = NoiseProps.Clock(b, "Klocka", new Vector3(8.35f, U, 8f), 90);
        clock.AddComponent<klockaRinger>().klockljud = bank.Get(SoundNames.ClockRing);
        var zone = b.Trigger("klockaTrigger", null, new Vector3(9.4f, U + 1f, 8f), new Vector3(1.4f, 2f, 1.8f));
        var t = zone.AddComponent<klockaTrigger>();
        t.Vetla = ctx.Find("VetlaParent");
        t.spawnObject = marker;
        t.ljudHolder = clock;
    }

    /// <summary>The day shows one set of creaking boards or the other; each board calls Vetla.</summary>
    static void CreakingBoards(HouseContext ctx, Transform? marker, SoundBank bank)
    {
        var vetla = ctx.Find("VetlaParent");
        var creak = bank.Get(SoundNames.CreakingBoard);
        foreach (var set in new[] { "KnarrandeGolv", "KnarrandeGolvExtreme" })
        {
            if (ctx.Find(set) is not { } root) continue;
            foreach (var c in root.GetComponentsInChildren<BoxCollider>(true))
            {
                if (!c.isTrigger || c.gameObject.GetComponent<VetlaHear>() is not null) continue;
                var hear = c.gameObject.AddComponent<VetlaHear>();
                hear.Vetla = vetla;
                hear.spawnObject = marker;
                hear.PlayerLjud = creak;
                if (c.gameObject.GetComponent<AudioSource>() is null)
                {
                    var s = c.gameObject.AddComponent<AudioSource>();
                    s.spatialBlend = 1f;
                    s.maxDistance = 20f;
                }
            }
        }
    }

    /// <summary>SR3's rotten boards, and the sensor that puts a player who falls out of the map back on his feet.</summary>
    static void CollapsingFloor(SceneBuilder b, HouseContext ctx)
    {
        var r = House.HousePlan.CollapsingFloor;
        var zone = b.Trigger("triggerFallFloor", null, new Vector3(r.CenterX, U + 0.6f, r.CenterZ), new Vector3(r.Width - 0.3f, 1f, r.Depth - 0.3f));
        var fall = zone.AddComponent<triggerFallFloor>();
        fall.bit1 = ctx.Find("bit1");
        fall.bit2 = ctx.Find("bit2");
        fall.bit3 = ctx.Find("bit3");
        fall.bit4 = ctx.Find("bit4");
        fall.soundHolder = ctx.Find("soundHolder");

        if (ctx.Find("Player") is not { } player) return;
        var sensor = b.Trigger("playerResetSensor", player.transform, new Vector3(0, 0.2f, 0), new Vector3(0.4f, 0.4f, 0.4f));
        var reset = sensor.AddComponent<playerResetFloor>();
        reset.player = player.transform;
        reset.playerResetPos = ctx.Find("playerResetPos")?.transform;
        reset.Sound1 = ctx.Find("soundHolderOutside");
        reset.Sound2 = ctx.Find("soundHolder2");
    }
}
