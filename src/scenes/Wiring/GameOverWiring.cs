/*
 * Builds the game-over stagings and hands their objects, cameras and sounds to playerDead on the
 * GameController. Wire prepares the screens first, then the door, guillotine, car and attic
 * scenes, with GameOverStaging making the objects and this class storing them. The playerDead
 * component is the shared state: later steps read back fields that earlier ones filled. The attic
 * scene has a component of its own, GameOverScene4, which receives copies of the screen
 * references.
 */
using HouseEscape.Game.State;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Day;
using HouseEscape.Scenes.Content.GameOver;
using HouseEscape.Scenes.House;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// The game-over scenes: the staging each needs, hidden in the house, and the fields of
/// <see cref="playerDead"/> and <see cref="GameOverScene4"/>. Runs after the day, sound, car and Vetla steps.
/// </summary>
public static class GameOverWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        var b = new SceneBuilder(ctx.World, ctx);
        var gc = ctx.Get("GameController");
        // The component must already be on the controller; it is fetched here, not added.
        var dead = gc.GetComponent<playerDead>()!;
        gc.AddComponent<StopAllSound>();
        // One found anywhere in the world is kept, so wiring another house in the same world adds
        // no second.
        if (ctx.World.FindObjectOfType<gameOverScenes>() is null) b.Object("gameOverScenes").AddComponent<gameOverScenes>();

        // Has to come before Attic, which copies the game-over text and picture from playerDead.
        Screens(ctx, dead);
        // Set before the door scene below, which is staged at this position.
        dead.VetlaEndPos = ctx.T("VetlaEndPos");
        dead.cellarDoor = ctx.Get("cellarDoor");
        dead.musicHolder = ctx.Find("musicHolder");
        dead.musicHolderNM = ctx.Find("musicHolderNightmare");
        dead.soundHolder = GameOverStaging.SoundObject(b, "gameOverSting", null, Vector3.Zero, bank.Get(SoundNames.VetlaGameOver), spatial: false);

        // The same object fills both the figure and its animation field.
        var (cam1, cam2, over) = GameOverStaging.DoorScene(b, dead.VetlaEndPos.position);
        (dead.cam1, dead.cam2, dead.vetlaOverPlayer, dead.vetlaOverPlayerAnim) = (cam1, cam2, over, over);

        var guillotine = ctx.Get("giljotin");
        var (scene2, vetlaAtLever) = GameOverStaging.GuillotineScene(b, guillotine.transform.position, ctx.T("giljotinspak").position);
        (dead.endScene2, dead.vetlaAnimHolder, dead.giljoAnimHolder) = (scene2, vetlaAtLever, guillotine);
        dead.giljoSoundHolder = GameOverStaging.SoundObject(b, "giljoSound", guillotine.transform, new Vector3(0, 2f, 0), bank.Get(SoundNames.Guillotine));

        Car(b, ctx, dead, bank);
        Attic(b, ctx, dead, bank, gc);
    }

    /// <summary>The blood over the last picture and the game-over screen, above the day's screens.</summary>
    static void Screens(HouseContext ctx, playerDead dead)
    {
        // The search takes in inactive objects, so a hidden canvas still counts. If there is none,
        // the wiring stops here with a clear message instead of failing later on a null.
        var canvas = (ctx.World.FindIncludingInactive("DayCanvas") ?? throw new InvalidOperationException("The day screens are not built.")).transform;
        var (blood, text, picture) = DayScreens.GameOverScreens(ctx.World, canvas);
        (dead.bloodscreenEnd, dead.gameOverText, dead.gameOverTexture) = (blood, text, picture);
    }

    static void Car(SceneBuilder b, HouseContext ctx, playerDead dead, SoundBank bank)
    {
        var garage = ctx.T("Garage");
        var car = ctx.Get("Car");
        dead.Car = car;
        dead.CarStartPos = ctx.T("CarStartPos");
        dead.Motorhuv = ctx.Find("MotorhuvCar");
        dead.carBumper = ctx.Find("CarBumper");
        dead.carSensors = ctx.Find("carSensorFront");
        // Worked out in the space of CarStartPos's parent, not the world: a local start of (1, 0,
        // 2) gives (4, 0, 2).
        var front = dead.CarStartPos.localPosition + new Vector3(3f, 0, 0);
        var (scene3, vetlaInCar) = GameOverStaging.CarScene(b, garage, car.transform, front);
        (dead.PlayerendScene3, dead.vetlaInCar) = (scene3, vetlaInCar);
        // The sitting clip is made the default and set to start by itself, so no separate call has
        // to choose it.
        vetlaInCar.GetComponent<Engine.Animation>()!.clip = vetlaInCar.GetComponent<Engine.Animation>()!.GetClip("VetlaSit");
        vetlaInCar.GetComponent<Engine.Animation>()!.playAutomatically = true;
        var t = car.transform;
        // The car's sounds are its children and travel with it. Only the idling engine loops; the
        // crash and the laugh are not positioned, so distance does not soften them.
        dead.carEngineStart = GameOverStaging.SoundObject(b, "carEngineStart", t, Vector3.Zero, bank.Get(SoundNames.EngineStart));
        dead.carEngineSound = GameOverStaging.SoundObject(b, "carEngineSound", t, Vector3.Zero, bank.Get(SoundNames.EngineIdle), loop: true);
        dead.carReverseSound = GameOverStaging.SoundObject(b, "carReverseSound", t, Vector3.Zero, bank.Get(SoundNames.EngineReverse));
        dead.carForwardSound = GameOverStaging.SoundObject(b, "carForwardSound", t, Vector3.Zero, bank.Get(SoundNames.EngineDrive));
        dead.carCrashSound = GameOverStaging.SoundObject(b, "carCrashSound", t, Vector3.Zero, bank.Get(SoundNames.CarCrash), spatial: false);
        dead.vetlaLaughSound = GameOverStaging.SoundObject(b, "vetlaLaughSound", t, Vector3.Zero, bank.Get(SoundNames.VetlaLaugh), spatial: false);
    }

    static void Attic(SceneBuilder b, HouseContext ctx, playerDead dead, SoundBank bank, GameObject gc)
    {
        // Both points share the stair's X and take their heights from the floor levels; in Z they
        // are shifted from the stair's ends, so a foot at 5 gives 4.4 and a top at 8 gives 8.2.
        var foot = new Vector3(HousePlan.StairX, HouseLevel.Upper, HousePlan.AtticStairFoot - 0.6f);
        var top = new Vector3(HousePlan.StairX, HouseLevel.Attic, HousePlan.AtticStairTop + 0.2f);
        var (holder, vetla, trap, trapNM, wind) = GameOverStaging.AtticScene(b, foot, top);
        // The wind loops and starts on awake, so it needs no call of its own to play.
        var wind3 = b.Sound(wind, spatial: false);
        wind3.clip = bank.Get(SoundNames.FallWind);
        wind3.loop = true;
        wind3.playOnAwake = true;
        var scene = holder.AddComponent<GameOverScene4>();
        scene.AdsController = gc;
        scene.Vetla = vetla;
        scene.vindSound = wind;
        scene.smack = bank.Get(SoundNames.PlayerHit);
        scene.VetlaSound = bank.Get(SoundNames.VetlaLaugh);
        scene.playerLand = bank.Get(SoundNames.PlayerLand);
        // Nothing in this class sets the black screen, so an earlier step must have put it on
        // playerDead; the references are copied once, and later changes there do not reach this
        // scene.
        scene.blackScreenTexture = dead.blackScreenTexture;
        scene.gameOverText = dead.gameOverText;
        scene.gameOverTexture = dead.gameOverTexture;
        (scene.Beartrap, scene.BeartrapNM) = (trap, trapNM);
        dead.GameOverScene4 = holder;
    }
}
