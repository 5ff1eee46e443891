/*
 * Builds the least scene in which startNewDay can run, and drives it from one day to the next. The
 * constructor only makes the world, leaving room to write settings; Begin then creates the objects
 * and fills the controller's references in one Build call. ToDay1Control steps until the player
 * first gets control, and NewDay or RunNewDay starts a following day. Tests read the outcome from
 * the public fields and from the trace.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.Tests.Fixtures;
using HouseEscape.UI;

namespace HouseEscape.Tests.Game.State;

/// <summary>
/// A small stage for the day controller: the game controller with its references, a player in bed, Vetla,
/// the captions, five item layouts and the teddy, with no house around them. Settings are written before
/// <see cref="Begin"/> builds the stage, as the menu would have written them.
/// </summary>
public sealed class DayStage
{
    public readonly TestWorld T;
    public World W => T.World;
    public SettingsStore Settings => W.Settings;

    public startNewDay Day = null!;
    public playerDead Dead = null!;
    public EnemyAIVetla Brain = null!;
    public EnemyEye Eye = null!;
    public FPSControllerNEW Body = null!;
    public Footsteps Steps = null!;
    public Camera Cam = null!;
    public GameObject Player = null!, InBed = null!, Vetla = null!, Teddy = null!, TeddyPos = null!, Door = null!;
    /// <summary>
    /// Indexed by layout number, 1 to 5; slot 0 stays null, matching the 0 at the head of
    /// LayoutSizes.
    /// </summary>
    public readonly List<GameObject>[] Layouts = new List<GameObject>[6];

    public static readonly int[] LayoutSizes = { 0, 7, 5, 6, 7, 7 };

    public DayStage(int randomSeed = 1)
    {
        T = new TestWorld(randomSeed);
        // The menu is a bare scene holding one object, there so that a return to it has something
        // to load.
        W.Scenes.Register(2, "Menu", w => w.CreateObject("MenuController"));
    }

    public Trace Trace => W.Trace;

    public IEnumerable<TraceEvent> Events(string name) => Trace.Named(name);

    /// <summary>Builds the stage; the controller's scene start runs on the next frame.</summary>
    public DayStage Begin()
    {
        W.Build(() =>
        {
            var gc = W.CreateObject("GameController");
            // The day controller and the death handler share one object, and both are given that
            // object as their gameController.
            Day = gc.AddComponent<startNewDay>();
            Dead = gc.AddComponent<playerDead>();
            Dead.gameController = gc;
            // The fourth scene runs from its own holder.
            var scene4 = W.CreateObject("GameOverScene4");
            scene4.AddComponent<GameOverScene4>().AdsController = gc;
            // Kept inactive until the fourth scene is wanted; the death handler holds the
            // reference, so it needn't be found by name.
            scene4.SetActive(false);
            Dead.GameOverScene4 = scene4;
            Day.gameController = gc;
            Day.fadeTextSpeed = 1f;

            var canvas = W.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            // The black screen starts opaque, while the captions and the joystick ring start at
            // alpha 0, ready to be faded in.
            Day.blackScreenTexture = Image(canvas, "BlackScreen", 1f);
            (Day.day1, Day.day1Text) = Caption(canvas, "day1");
            (Day.day2, Day.day2Text) = Caption(canvas, "day2");
            (Day.day3, Day.day3Text) = Caption(canvas, "day3");
            (Day.day4, Day.day4Text) = Caption(canvas, "day4");
            (Day.day5, Day.day5Text) = Caption(canvas, "day5");
            (Day.day5LastDay, Day.day5LastDayText) = Caption(canvas, "day5LastDay");
            (Day.day6, Day.day6Text) = Caption(canvas, "day6");

            Day.joystick = W.CreateObject("Joystick", canvas.transform);
            var knobHolder = W.CreateObject("Pad", Day.joystick.transform);
            // The knob lies two levels below the joystick and is inactive in its own right, so
            // activating the joystick doesn't show it.
            W.CreateObject("Knob", knobHolder.transform).SetActive(false);
            Day.joystickTexture = Day.joystick.AddComponent<Image>();
            Day.joystickRingTexture = Image(canvas, "JoystickRing", 0f);
            Day.joystick.SetActive(false);
            Day.crouchButton = Hidden("CrouchButton", canvas);
            Day.optionButton = Hidden("OptionButton", canvas);
            Day.allBedButtons = Hidden("AllBedButtons", canvas);
            Day.mittPrick = Hidden("MittPrick", canvas);
            Day.haveToLeaveText = Hidden("HaveToLeaveText", canvas);
            Day.bloodscreenDay4 = Hidden("BloodScreenDay4", canvas);
            // Unlike its hidden neighbours this object stays active, so the VetlaGoneText on it
            // can run from the start.
            Day.playerGetExtraDay = W.CreateObject("PlayerGetExtraDay", canvas.transform);
            Day.playerGetExtraDay.AddComponent<VetlaGoneText>();

            InBed = W.CreateObject("PlayerInBed");
            Day.playerInBed = InBed;
            // The bed player is also the animation holder, so switching one off switches off the
            // other.
            Day.animationHolder = InBed;
            // The clip has a length but no tracks: it moves nothing and only supplies the 11 s the
            // bed sequence lasts.
            InBed.AddComponent<HouseEscape.Engine.Animation>().AddClip(new AnimationClip { name = "PlayerInBed", length = 11f }, "PlayerInBed");

            Player = W.CreateObject("Player");
            Player.tag = "Player";
            Body = Player.AddComponent<FPSControllerNEW>();
            var cam = W.CreateObject("Main Camera", Player.transform);
            Cam = cam.AddComponent<Camera>();
            Steps = cam.AddComponent<Footsteps>();
            Day.Player = Player;
            Day.playerCam = cam.transform;
            Day.clipPlaneHolder = cam;
            // The body starts switched off, since the day opens with the player in bed; its camera
            // and footsteps are children and go with it.
            Player.SetActive(false);

            Vetla = W.CreateObject("VetlaParent");
            Brain = Vetla.AddComponent<EnemyAIVetla>();
            // Vetla's object stays active with only her brain off, so her eye and renderer can
            // still be examined.
            Brain.enabled = false;
            var eye = W.CreateObject("VetlaEye", Vetla.transform);
            Eye = eye.AddComponent<EnemyEye>();
            var eyes = W.CreateObject("VetlaEyes", Vetla.transform);
            eyes.AddComponent<MeshRenderer>();
            Day.Vetla = Vetla;
            Day.VetlaEye = eye;
            Day.VetlaEyeColor = eyes;

            Door = W.CreateObject("doorRoom2");
            // The tag carries the door's state, so the stage begins with this door open.
            Door.tag = "innerdoorOpen";
            Day.doorRoom2 = Door;
            Day.soundHolder = W.CreateObject("SoundHolder");
            Day.soundHolder.AddComponent<SoundEffectsPlayerInBed>();
            Day.soundHolder2 = W.CreateObject("SoundHolder2");
            Day.soundHolder2.AddComponent<backgroundSound>();
            Day.musicHolder = Hidden("Music", null);
            Day.musicHolderNightmare = Hidden("MusicNightmare", null);
            Day.kliverUrBedLjud = Hidden("KliverUrBedLjud", null);
            Day.bloodOnBed = Hidden("BloodOnBed", null);
            Day.KnarrandeGolv = Hidden("KnarrandeGolv", null);
            Day.KnarrandeGolvExtreme = Hidden("KnarrandeGolvExtreme", null);
            Day.tavla = Hidden("Tavla", null);
            Day.tavelBitPlace1 = Hidden("TavelBitPlace1", null);
            Day.tavelBitPlace2 = Hidden("TavelBitPlace2", null);
            Day.tavelBitPlace3 = Hidden("TavelBitPlace3", null);
            Day.VetlaMessage = Hidden("VetlaMessage", null);
            Day.bloodHanging = Hidden("BloodHanging", null);
            Day.rats = Hidden("Rats", null);
            Day.savedValue = W.CreateObject("SavedValue");
            Day.savedValue.AddComponent<saveSensitivityData>();

            // Creates each layout's hidden items and assigns them to the controller by reflection.
            // The first item's field has no suffix: layout 3 fills OP3, OP3_2 up to OP3_6, though
            // its first object is named OP3_1. A renamed field makes GetField return null, and the
            // stage then fails here at once.
            for (int n = 1; n <= 5; n++)
            {
                Layouts[n] = new List<GameObject>();
                for (int i = 1; i <= LayoutSizes[n]; i++) Layouts[n].Add(Hidden($"OP{n}_{i}", null));
                var fields = typeof(startNewDay);
                for (int i = 1; i <= LayoutSizes[n]; i++)
                    fields.GetField(i == 1 ? $"OP{n}" : $"OP{n}_{i}")!.SetValue(Day, Layouts[n][i - 1]);
            }

            TeddyPos = W.CreateObject("TeddyPos");
            // A place away from the origin, so a teddy put here can't be confused with one left at
            // its default position.
            TeddyPos.transform.position = new Vector3(3, 1, -2);
            Day.TeddyPos = TeddyPos.transform;
            Teddy = W.CreateObject("Teddy");
            Teddy.tag = "teddy";
            Teddy.AddComponent<MeshRenderer>();
            // This teddy serves as the pattern that DropTeddy instantiates copies from.
            W.MarkTemplate(Teddy);
            Day.Teddy = Teddy;
        });
        // Returning the stage allows chaining, as in new DayStage().Begin().ToDay1Control().
        return this;
    }

    /// <summary>
    /// The object is created first and then switched off; a null parent leaves it at the top level.
    /// </summary>
    GameObject Hidden(string name, GameObject? parent)
    {
        var go = W.CreateObject(name, parent?.transform);
        go.SetActive(false);
        return go;
    }

    Image Image(GameObject parent, string name, float alpha)
    {
        var img = W.CreateObject(name, parent.transform).AddComponent<Image>();
        img.color = Color.black.WithAlpha(alpha);
        return img;
    }

    (Image, GameObject) Caption(GameObject canvas, string name)
    {
        // The holder takes the suffixed name, so "day1Text" contains the image "day1". The image
        // comes first in the returned pair, matching the order of the controller's two fields.
        var holder = W.CreateObject(name + "Text", canvas.transform);
        var img = W.CreateObject(name, holder.transform).AddComponent<Image>();
        img.color = Color.white.WithAlpha(0f);
        return (img, holder);
    }

    /// <summary>Runs the scene start to the moment the player has control on day 1.</summary>
    public DayStage ToDay1Control()
    {
        // Any control event in the trace ends the wait, so this finds the first handover and can't
        // be used to wait for a later one. After 40 s without one the test fails.
        Assert.True(T.StepUntil(() => Events(TraceEvents.PlayerControl).Any(), 40f), "day 1 never handed control to the player");
        return this;
    }

    /// <summary>Starts the next day the way the end-of-day sequence does, on a behaviour of its own.</summary>
    public RoutineHandle NewDay()
    {
        // Object and component are reused if they exist, so repeated days share one caller and
        // RunNewDay can find the one that owns its routine.
        var caller = W.Find("EndDayCaller") ?? W.CreateObject("EndDayCaller");
        var b = caller.GetComponent<Caller>() ?? caller.AddComponent<Caller>();
        return b.StartRoutine(Day.newDay());
    }

    public void RunNewDay()
    {
        var h = NewDay();
        var caller = W.Find("EndDayCaller")!.GetComponent<Caller>()!;
        // Steps until the caller no longer reports the routine as running, so the whole sequence
        // has ended on return; 40 s is the limit.
        Assert.True(T.StepUntil(() => !caller.IsRunning(h), 40f), "the new day never ended");
    }

    /// <summary>
    /// Empty on purpose: a routine needs a behaviour to run on, and this one adds no logic of its
    /// own.
    /// </summary>
    public sealed class Caller : Behaviour { }

    /// <summary>
    /// Sets only the controller's four flags; no picture piece is created or moved.
    /// </summary>
    public void PlaceAllPieces() { Day.tavelbit1 = Day.tavelbit2 = Day.tavelbit3 = Day.tavelbit4 = true; }

    /// <summary>A teddy dropped somewhere, as the drop of a held item spawns it.</summary>
    public GameObject DropTeddy(Vector3 where) => W.Instantiate(Teddy, where, Quaternion.Identity);
}
