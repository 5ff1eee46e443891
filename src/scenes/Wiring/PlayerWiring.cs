using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Player;
using HouseEscape.Scenes.House;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// The player's body in the house: the controller, push and capture behaviours on "Player", the movement pad
/// on the on-screen pad, the look on the head, footsteps and head-bob on the camera, the fall wind, the crouch
/// button, and the crawl tunnel's and vent's volumes.
/// </summary>
public static class PlayerWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        var b = new SceneBuilder(ctx.World, ctx);
        var player = ctx.Find("Player");
        if (player is null) return;
        Body(b, ctx, bank, player);
        Look(ctx, player);
        CrouchButton(ctx, player);
        CrawlVolumes(b, ctx, ctx.Find("VetlaParent"), ctx.Find("crouchButton"), bank);
    }

    /// <summary>The body and what moves it: the movement pad, the fall wind, the controller, footsteps and
    /// head-bob on the camera. Test fixtures that stand the player on a floor of their own call this too.</summary>
    public static FPSControllerNEW Body(SceneBuilder b, HouseContext ctx, SoundBank bank, GameObject player)
    {
        var head = player.transform.Find("CameraShakeAnim")?.gameObject;
        var cam = ctx.Find("Main Camera");
        var vetla = ctx.Find("VetlaParent");
        var soundHolder = ctx.Find("soundHolder");

        // The movement pad: a faint touch zone with the day's ring and knob in it.
        var padGo = ctx.Find("joystick");
        Joystick? pad = null;
        if (padGo is not null)
        {
            pad = padGo.GetComponent<Joystick>() ?? padGo.AddComponent<Joystick>();
            pad.touchPad = true;
            pad.gui = padGo.GetComponent<Image>() ?? padGo.AddComponent<Image>();
            pad.gui.color = new Color(1, 1, 1, Joystick.IdleAlpha);
            pad.joystickRing = ctx.Find("joystickRingTexture")?.GetComponent<Image>();
            pad.joystickCircle = ctx.Find("joystickTexture");
            if (pad.joystickRing is not null) pad.joystickRing.texture ??= PadTextures.Ring();
            if (pad.joystickCircle?.GetComponent<Image>() is { } knob) knob.texture ??= PadTextures.Knob();
            pad.JoystickBase = padGo;
            pad.footstepScriptHolder = cam;
        }

        var fall = b.Object("FallSoundHolder", player.transform);
        var wind = b.Sound(fall, spatial: false);
        wind.loop = true;
        wind.volume = 0f;
        fall.AddComponent<playerFallingSound>().fallWindSound = bank.Get(SoundNames.FallWind);

        var body = player.GetComponent<FPSControllerNEW>() ?? player.AddComponent<FPSControllerNEW>();
        body.moveTouchPad = pad;
        body.cameraPivot = head?.transform;
        body.speeds = PlayerSpeeds.Standing;
        // The jump speed works against gravity in every step, so it must beat it to leave the ground.
        body.jumpSpeed = 14f;
        body.footstepScriptHolder = cam;
        body.headBobAnimHolder = cam;
        body.soundHolder = soundHolder;
        body.FallsoundHolder = fall;
        body.vetla = vetla;
        body.Player = player;
        body.checkGround = player.transform.Find("checkGround")?.gameObject;
        if (player.GetComponent<pushRigidbody>() is null) player.AddComponent<pushRigidbody>();
        if (player.GetComponent<playerCaught>() is null) player.AddComponent<playerCaught>();

        if (cam is not null)
        {
            var steps = cam.GetComponent<Footsteps>() ?? cam.AddComponent<Footsteps>();
            steps.headBob = cam;
            steps.footstepConcrete = bank.Takes(SoundNames.FootstepWood).ToList();
            steps.footstepConcreteSticky = bank.Takes(SoundNames.FootstepWoodSticky).ToList();
            steps.footstepGrus = bank.Takes(SoundNames.FootstepGravel).ToList();
            steps.footstepWater = bank.Takes(SoundNames.FootstepWater).ToList();
            StepsOnFootfalls(cam.GetComponent<Animation>());
        }
        return body;
    }

    /// <summary>Looking: the house's look zone becomes the look touchpad; the head pitches, the body turns.</summary>
    static void Look(HouseContext ctx, GameObject player)
    {
        var head = player.transform.Find("CameraShakeAnim")?.gameObject;
        var swipe = ctx.Find("swipe");
        if (swipe is not null && swipe.GetComponent<LookTouchpad>() is null) swipe.AddComponent<LookTouchpad>();
        if (head is not null)
        {
            var look = head.GetComponent<CameraFollowExample>() ?? head.AddComponent<CameraFollowExample>();
            look.RotateJoystick = swipe;
            look.player = player.transform;
            look.playerHead = head.transform;
            look.playerActive = ctx.Find("joystick");
            look.senseHolder = ctx.Find("savedValue");
        }
    }

    /// <summary>The crouch button, as "playerCrawl" for the steps after this one.</summary>
    static void CrouchButton(HouseContext ctx, GameObject player)
    {
        var head = player.transform.Find("CameraShakeAnim")?.gameObject;
        var soundHolder = ctx.Find("soundHolder");
        var crouchButton = ctx.Find("PlayerHukarSigButton");
        if (crouchButton is not null)
        {
            var crawl = crouchButton.GetComponent<playerCrawl>() ?? crouchButton.AddComponent<playerCrawl>();
            crawl.player = player;
            crawl.playerHead = head;
            crawl.soundHolder = soundHolder;
            crawl.button = crouchButton.GetComponent<Image>();
            crawl.standTexture = PadTextures.Standing();
            crawl.crouchTexture = PadTextures.Crouching();
            if (crawl.button is not null) crawl.button.texture ??= crawl.standTexture;
            crawl.btn1 = crouchButton.GetComponent<Button>();
            ctx.Alias("playerCrawl", crouchButton);
        }
    }

    /// <summary>Each head-bob clip dips twice a cycle; a foot lands at each dip.</summary>
    static void StepsOnFootfalls(Animation? anim)
    {
        if (anim is null) return;
        foreach (var name in new[] { "HeadBobAnimation", "HeadBobAnimation2", "HeadBobAnimation3" })
        {
            var clip = anim.GetClip(name);
            if (clip is null || clip.events.Any(e => e.Method == "step")) continue;
            clip.Event(clip.length * 0.25f, "step").Event(clip.length * 0.75f, "step");
        }
    }

    static void CrawlVolumes(SceneBuilder b, HouseContext ctx, GameObject? vetla, GameObject? crouch, SoundBank bank)
    {
        var root = b.Object("CrawlVolumes").transform;
        float c = HouseLevel.Cellar, u = HouseLevel.Upper;
        var tunnel = HousePlan.CrawlTunnel;
        var hole = b.Trigger("crawlHoleTrigger", root, new Vector3(tunnel.CenterX, c + 0.8f, tunnel.CenterZ), new Vector3(tunnel.Width, 1.6f, tunnel.Depth))
            .AddComponent<crawlHoleTrigger>();
        hole.vetla = vetla;
        hole.crouchButton = crouch;

        // The vent in the wall between SR1 and SR2.
        var vent = b.Trigger("crawlVentilTrumma", root, new Vector3(6f, u + 0.9f, 8f), new Vector3(1.1f, 1.8f, 1.2f))
            .AddComponent<crawlVentilTrumma>();
        vent.vetla = vetla;
        vent.vetlaEyes = ctx.Find("vetlaEye");
        vent.crouchButton = crouch;

        var tunnelLock = ctx.Find("TunnelLock");
        if (tunnelLock is not null)
        {
            var zone = tunnelLock.AddComponent<BoxCollider>();
            zone.isTrigger = true;
            zone.size = new Vector3(1.2f, 1.2f, 1.2f);
            b.Sound(tunnelLock);
            tunnelLock.AddComponent<moveTunnellock>().ObjectLjud = bank.Get(SoundNames.TunnelLockMove);
        }
    }
}
