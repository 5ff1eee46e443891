/*
 * Wires the second pursuer: Wire finds her object, fills her brain with references and clips, and
 * leaves her inactive until something shows her. Hand and HuntMusic each return an object that the
 * brain keeps, while SendAway builds three trigger volumes, each paired with a marker to move her
 * to. A separate object carries the component that holds her while she is hidden. Parts that
 * already have their component are reused, but the volumes, markers and that separate object are
 * made afresh on each call, so the step belongs once in a house.
 */
using HouseEscape.Game.Creatures;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Stalker;
using HouseEscape.Scenes.House;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Scenes.Wiring;

/// <summary>The girl's mother: her brain on "NOS" with its clips, rays, blade, sounds and hunt music, and the
/// volumes that send her away (<see cref="MomTeleport"/>, <see cref="teleportAwayTrigger"/>,
/// <see cref="TeleportMonster"/>).</summary>
public static class StalkerWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        var b = new SceneBuilder(ctx.World, ctx);
        var nos = ctx.Find(AIfollow.ObjectName);
        // Without her nothing below is made, neither the hunt music nor the volumes that send her
        // away.
        if (nos is null) return;
        var brain = nos.GetComponent<AIfollow>() ?? nos.AddComponent<AIfollow>();
        // Taken as it stands: no agent is added here, so the field is null unless her object
        // already has one.
        brain.navComponent = nos.GetComponent<NavMeshAgent>();
        brain.animationHolder = ctx.Find("NosAnimationHolder");
        brain.monsterHeadAnim = ctx.Find("NosHead");
        if (brain.monsterHeadAnim is { } head) StalkerRig.AddHeadClip(head);
        brain.yellowRay1 = ctx.Find("yellowRay1")?.transform;
        brain.yellowRay2 = ctx.Find("yellowRay2")?.transform;
        brain.maniacHandSmash = ctx.Find("maniacHandSmash");
        brain.monsterHand = Hand(b, ctx, nos);
        brain.gameController = ctx.Find("GameController");
        brain.playerCam = ctx.Find("Main Camera");
        brain.noiseobject = ctx.Find("TempNavObjects")?.transform;
        brain.maniacFootstepsWalk = bank.Get(SoundNames.StalkerSteps);
        brain.maniacFootstepsFollow = bank.Get(SoundNames.StalkerStepsFast);

        // The breath and scream holders are each optional; where one is missing, the brain's field
        // for it is left untouched.
        if (ctx.Find("NosBreath") is { } breathHolder)
        {
            var breath = breathHolder.GetComponent<maniacBreath>() ?? breathHolder.AddComponent<maniacBreath>();
            breath.breathSlow = bank.Get(SoundNames.StalkerBreathSlow);
            breath.breathFast = bank.Get(SoundNames.StalkerBreathFast);
            breath.hurt = bank.Get(SoundNames.StalkerHurt);
            breath.freezed = bank.Get(SoundNames.StalkerFrozen);
            brain.breathSoundHolder = breathHolder;
        }
        if (ctx.Find("NosScream") is { } screamHolder)
        {
            var scream = screamHolder.GetComponent<maniacScream>() ?? screamHolder.AddComponent<maniacScream>();
            scream.seePlayerSound = bank.Get(SoundNames.StalkerScream);
            scream.scream = bank.Get(SoundNames.StalkerScream);
            scream.hitSword = bank.Get(SoundNames.SwordHit);
            brain.screamSoundHolder = screamHolder;
        }
        brain.huntMusicHolder = HuntMusic(b, ctx, bank);
        SendAway(b, ctx, nos);

        // Hidden until the book or a chase calls her.
        var appear = b.Object("NosAppears").AddComponent<StalkerAppears>();
        (appear.stalker, appear.gameController) = (nos, brain.gameController);
        // StalkerAppears sits on an object of its own, so it stays active while she is hidden;
        // placed on her, it would be switched off with her.
        nos.SetActive(false);
    }

    /// <summary>Her right hand carries the blow's volume, on a body of its own that never meets hers.</summary>
    static GameObject? Hand(SceneBuilder b, HouseContext ctx, GameObject nos)
    {
        var hand = ctx.Find("NosRightHand");
        if (hand is null) return null;
        // An existing collider skips the whole block, so the hand never gets a second volume or
        // another body from here.
        if (hand.GetComponent<Collider>() is null)
        {
            var volume = hand.AddComponent<BoxCollider>();
            volume.isTrigger = true;
            volume.size = new Vector3(0.2f, 0.5f, 0.2f);
            // With a height of 0.5 and the centre 0.3 down, the box reaches from 0.05 to 0.55
            // below the hand's origin, in the hand's own space.
            volume.center = new Vector3(0, -0.3f, 0);
            hand.layer = Layers.IgnoreRaycast;
            // OwnBody needs her own collider as well as the hand, so with none on her object the
            // hand gets no body here.
            if (nos.GetComponent<Collider>() is { } body) VetlaRig.OwnBody(b, hand, body);
        }
        return hand;
    }

    static GameObject HuntMusic(SceneBuilder b, HouseContext ctx, SoundBank bank)
    {
        var holder = ctx.FindOrMake("NosHuntMusic", () =>
        {
            var go = b.Object("NosHuntMusic");
            // Silent from creation; a holder found under the key keeps whatever volume it has.
            b.Sound(go, spatial: false).volume = 0f;
            return go;
        });
        var music = holder.GetComponent<FadeHuntMusic>() ?? holder.AddComponent<FadeHuntMusic>();
        music.huntingMusic = bank.Get(SoundNames.HuntMusic);
        music.musicHolder = ctx.Find("musicHolder");
        music.musicHolderNightmare = ctx.Find("musicHolderNightmare");
        return holder;
    }

    /// <summary>Walking into the hall sends her back upstairs unless she is after him; the yard's gate and the
    /// garage send her to the attic's far end and to the cellar.</summary>
    static void SendAway(SceneBuilder b, HouseContext ctx, GameObject nos)
    {
        var points = b.Object("NosTeleportPoints").transform;
        // Uses the rig's start position, so changing that value moves this destination too.
        var upstairs = b.Marker("NosTeleportUpstairs", points, StalkerRig.StartPosition, 180).transform;
        var attic = b.Marker("NosTeleportAttic", points, new Vector3(18f, HouseLevel.Attic, 4.5f), 0).transform;
        var cellar = b.Marker("NosTeleportCellar", points, new Vector3(10f, HouseLevel.Cellar, 12f), 0).transform;

        // The centre is 1.3 above the ground level and the height 2.6, so the volume stands on the
        // floor; in plan it covers x 9 to 12 and z 3 to 5.
        var hall = b.Trigger("MomTeleport", null, new Vector3(10.5f, HouseLevel.Ground + 1.3f, 4f), new Vector3(3f, 2.6f, 2f));
        var mom = hall.AddComponent<MomTeleport>();
        (mom.mom, mom.teleportPoint) = (nos, upstairs);

        // The same height as the hall's volume, covering x 10 to 14 and z 21 to 23.
        var yard = b.Trigger("teleportAwayTrigger", null, new Vector3(12f, HouseLevel.Ground + 1.3f, 22f), new Vector3(4f, 2.6f, 2f));
        var away = yard.AddComponent<teleportAwayTrigger>();
        (away.NOS, away.teleportPointNOS) = (nos, attic);

        // Covers x 23.5 to 26.5 and z 4.5 to 7.5, again from the floor up to 2.6.
        var garage = b.Trigger("TeleportMonster", null, new Vector3(25f, HouseLevel.Ground + 1.3f, 6f), new Vector3(3f, 2.6f, 3f));
        var monster = garage.AddComponent<TeleportMonster>();
        (monster.monster, monster.teleportPoint) = (nos, cellar);
    }
}
