using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Day;
using HouseEscape.UI;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// The day cycle in the house: builds the day's screens and objects, puts <see cref="startNewDay"/> and
/// <see cref="playerDead"/> on "GameController" and fills their fields. Objects other subsystems make are
/// looked up by the field name first, then by their object name; what is not there yet stays empty, and the
/// day runs without it. What this step makes is published under its field names for the later steps.
/// </summary>
public static class DayWiring
{
    public static void Wire(HouseContext ctx)
    {
        var b = new SceneBuilder(ctx.World, ctx);
        var gc = ctx.FindOrMake("GameController", () => b.Object("GameController"));
        var day = gc.GetComponent<startNewDay>() ?? gc.AddComponent<startNewDay>();
        var dead = gc.GetComponent<playerDead>() ?? gc.AddComponent<playerDead>();
        GameObject? Find(string key) => ctx.Find(key);
        void Publish(string key, GameObject go) => ctx.Alias(key, go);

        day.fadeTextSpeed = 1f;
        day.gameController = gc;

        // Screens.
        var screens = DayScreens.Build(ctx.World);
        day.blackScreenTexture = screens.BlackScreen;
        dead.blackScreenTexture = screens.BlackScreen;
        Publish("blackScreenTexture", screens.BlackScreen.gameObject);
        day.bloodscreenDay4 = screens.BloodScreenDay4;
        (day.day1, day.day1Text) = screens.Captions["day1"];
        (day.day2, day.day2Text) = screens.Captions["day2"];
        (day.day3, day.day3Text) = screens.Captions["day3"];
        (day.day4, day.day4Text) = screens.Captions["day4"];
        (day.day5, day.day5Text) = screens.Captions["day5"];
        (day.day5LastDay, day.day5LastDayText) = screens.Captions["day5LastDay"];
        (day.day6, day.day6Text) = screens.Captions["day6"];
        day.haveToLeaveText = screens.HaveToLeaveText;
        day.playerGetExtraDay = screens.PlayerGetExtraDay;
        day.VetlaMessage = screens.VetlaMessage;

        // The player and the bed.
        day.Player = Find("Player");
        var playerCam = Find("Main Camera");
        day.playerCam = playerCam?.transform;
        day.clipPlaneHolder = Find("Main Camera");
        // The wake-up rig in the player's bed is the house's; a wake-up clip it lacks is added here.
        var rig = Find("playerInBed");
        var holder = Find("animationHolderBed");
        if (holder is not null)
        {
            var anim = holder.GetComponent<HouseEscape.Engine.Animation>() ?? holder.AddComponent<HouseEscape.Engine.Animation>();
            foreach (var clip in BedClips.All()) if (anim.GetClip(clip.name) is null) anim.AddClip(clip, clip.name);
        }
        day.playerInBed = rig;
        day.animationHolder = holder;
        day.bloodOnBed = Find("bloodOnBed");

        // Controls: made by the controls canvas.
        day.joystick = Find("joystick");
        day.joystickTexture = Find("joystickTexture")?.GetComponent<Image>() ?? day.joystick?.GetComponent<Image>();
        day.joystickRingTexture = Find("joystickRingTexture")?.GetComponent<Image>();
        day.crouchButton = Find("crouchButton");
        day.optionButton = Find("optionButton");
        day.allBedButtons = Find("allBedButtons");
        day.mittPrick = Find("mittPrick");

        // Vetla.
        day.Vetla = Find("VetlaParent");
        day.VetlaEye = Find("vetlaEye");
        day.VetlaEyeColor = Find("VetlaEyeColor");
        day.doorRoom2 = Find("doorRoom2");

        // Sounds and music: the audio steps fill these holders.
        day.soundHolder = Holder(b, ctx, "soundHolder", "SoundEffectsPlayerInBed", true);
        if (day.soundHolder.GetComponent<SoundEffectsPlayerInBed>() is null) day.soundHolder.AddComponent<SoundEffectsPlayerInBed>();
        day.soundHolder2 = Holder(b, ctx, "soundHolder2", "BackgroundSound", true);
        if (day.soundHolder2.GetComponent<backgroundSound>() is null) day.soundHolder2.AddComponent<backgroundSound>();
        day.musicHolder = Holder(b, ctx, "musicHolder", "musicHolder", false);
        day.musicHolderNightmare = Holder(b, ctx, "musicHolderNightmare", "musicHolderNightmare", false);
        day.kliverUrBedLjud = Holder(b, ctx, "kliverUrBedLjud", "kliverUrBedLjud", false);
        var saved = ctx.FindOrMake("savedValue", () => b.Object("SensitivityHolder"));
        if (saved.GetComponent<saveSensitivityData>() is null) saved.AddComponent<saveSensitivityData>();
        day.savedValue = saved;
        Publish("savedValue", saved);

        // Difficulty dressings.
        day.KnarrandeGolv = ctx.FindOrMake("KnarrandeGolv", () => DayProps.CreakingBoards(b, "KnarrandeGolv", DayProps.Boards));
        day.KnarrandeGolvExtreme = ctx.FindOrMake("KnarrandeGolvExtreme",
            () => DayProps.CreakingBoards(b, "KnarrandeGolvExtreme", DayProps.Boards.Concat(DayProps.ExtremeBoards)));
        day.bloodHanging = ctx.FindOrMake("bloodHanging", () => DayProps.BloodHanging(b));
        day.rats = ctx.FindOrMake("rats", () => DayProps.Rats(b));

        // Item layouts: the places are the house's; the items under them are the item subsystem's.
        var layoutFields = typeof(startNewDay);
        int[] sizes = { 7, 5, 6, 7, 7 };
        for (int n = 1; n <= 5; n++)
            for (int i = 1; i <= sizes[n - 1]; i++)
            {
                string name = i == 1 ? $"OP{n}" : $"OP{n}_{i}";
                layoutFields.GetField(name)!.SetValue(day, ctx.Find(name));
            }

        // The painting.
        day.tavla = ctx.FindOrMake("tavla", () => DayProps.Painting(b));
        day.tavelBitPlace1 = Place(b, ctx, "tavelBitPlace1", new Vector3(1f, HouseLevel.Cellar + 0.1f, 15f));
        day.tavelBitPlace2 = Place(b, ctx, "tavelBitPlace2", new Vector3(28f, HouseLevel.Cellar + 0.1f, 12f));
        day.tavelBitPlace3 = Place(b, ctx, "tavelBitPlace3", new Vector3(1f, HouseLevel.Upper + 0.8f, 9f));
        foreach (var place in new[] { day.tavelBitPlace1, day.tavelBitPlace2, day.tavelBitPlace3 })
            if (place.transform.childCount == 0) DayProps.PaintingPieces(b, place);

        // The teddy: a template for the morning reset (and for dropping it), and the one in the house.
        var teddyPos = ctx.FindOrMake("TeddyPos", () => b.Marker("TeddyPos", null, DayProps.TeddyPlace, 0, PlanKind.Item, "teddy"));
        day.TeddyPos = teddyPos.transform;
        var teddies = ctx.All("Teddy");
        var template = teddies.FirstOrDefault(t => t.IsTemplate) ?? b.Template(DayProps.Teddy(b, "Teddy", null, Vector3.Zero));
        if (!teddies.Any(t => !t.IsTemplate)) DayProps.Teddy(b, "Teddy", null, teddyPos.transform.position);
        day.Teddy = template;
        Publish("TeddyTemplate", template);

        // The cradle is the house's; its trigger volume gets the behaviour.
        var cradleTrigger = Find("teddyInVagga");
        if (cradleTrigger is not null)
        {
            var vagga = cradleTrigger.GetComponent<teddyInVagga>() ?? cradleTrigger.AddComponent<teddyInVagga>();
            vagga.gameController = gc;
            vagga.vetla = day.Vetla;
            vagga.VetlaStartPos = Find("VetlaStartPos")?.transform;
            // The ghost girl by the cradle is made here.
            vagga.nocria = HouseEscape.Scenes.Content.Apparitions.ApparitionContent.GhostGirl(b, "Nocria", (Find("Vagga") ?? cradleTrigger).transform,
                new Vector3(0.9f, 0f, 0.6f), -110f);
        }

        // The stand-in game-over scenes.
        dead.gameController = gc;
        dead.player = day.Player;
        dead.vetla = day.Vetla;
        dead.playerInBed = rig;
    }

    /// <summary>A sound or music holder: the house's if it has one, else an empty one the audio steps can fill.</summary>
    static GameObject Holder(SceneBuilder b, HouseContext ctx, string key, string name, bool active)
    {
        return ctx.FindOrMake(key, () =>
        {
            var go = b.Object(name);
            b.Sound(go, spatial: false);
            if (!active) b.Inactive(go);
            return go;
        });
    }

    static GameObject Place(SceneBuilder b, HouseContext ctx, string name, Vector3 fallback)
        => ctx.FindOrMake(name, () => b.Inactive(b.Marker(name, null, fallback, 0, PlanKind.Item, name)));
}
