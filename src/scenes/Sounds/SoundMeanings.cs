/*
 * Answers two questions about a clip: which volume group it follows and which caption, if it has
 * one, stands in for it. Both lookups first reduce the clip to its catalogue name through NameOf,
 * which asks SoundBank, and then search fixed tables keyed by the SoundNames constants. The tables
 * are independent, so a sound can have a group of its own and still no caption, as StalkerHurt
 * does. Nothing here changes after the static tables are built.
 */
using HouseEscape.UI;
using N = HouseEscape.Scenes.Sounds.SoundNames;

namespace HouseEscape.Scenes.Sounds;

/// <summary>
/// What the catalogue's sounds mean to a player who cannot hear them: the volume each follows (music, voice,
/// effects) and, for the sounds that matter to play, the caption shown for it. A take ("vetlaFootstep3")
/// means what its name does.
/// </summary>
public static class SoundMeanings
{
    /// <summary>
    /// Only names listed here follow the music volume. Looping is not the test: HouseAmbience and
    /// Rain loop too, yet they are absent and so count as effects.
    /// </summary>
    static readonly HashSet<string> s_music = new(StringComparer.Ordinal)
    {
        N.MenuMusic, N.DayMusic, N.DayMusicNightmare, N.HuntMusic, N.TeddyMusic, N.EscapeMusic, N.EndMusic,
    };

    /// <summary>
    /// Holds vocal sounds only, not everything a character causes: VetlaFootstep and StalkerFrozen
    /// are left out and resolve to effects. Matching is ordinal, so case matters.
    /// </summary>
    static readonly HashSet<string> s_voice = new(StringComparer.Ordinal)
    {
        N.VetlaVoice, N.VetlaLaugh, N.VetlaGameOver, N.StalkerBreathSlow, N.StalkerBreathFast, N.StalkerHurt, N.StalkerScream, N.StalkerDie,
    };

    /// <summary>The captions, by catalogue name.</summary>
    public static readonly IReadOnlyDictionary<string, SoundCaption> Captions = new Dictionary<string, SoundCaption>(StringComparer.Ordinal)
    {
        [N.VetlaFootstep] = new("Vetla's footsteps", "维特拉的脚步声"),
        [N.VetlaFootstepGravel] = new("Vetla's footsteps on gravel", "维特拉踩在碎石上的脚步声"),
        [N.VetlaVoice] = new("Vetla mutters", "维特拉在喃喃自语"),
        [N.VetlaLaugh] = new("Vetla cackles", "维特拉咯咯怪笑"),
        [N.VetlaGameOver] = new("Vetla growls", "维特拉低吼"),
        [N.HuntMusic] = new("Hunt music: she is after you", "追逐音乐：她在追你"),
        [N.DoorOpen] = new("A door creaks open", "一扇门吱呀打开"),
        [N.DoorClose] = new("A door shuts", "一扇门关上了"),
        [N.DoorLocked] = new("A locked door rattles", "锁着的门咔嗒作响"),
        [N.DoorUnlocked] = new("A lock turns", "锁打开了"),
        [N.DoorSmashed] = new("A door is smashed", "一扇门被砸开"),
        [N.ExitDoorOpen] = new("The front door opens", "前门打开了"),
        [N.SecretDoor] = new("A hidden door grinds aside", "暗门缓缓移开"),
        [N.GaragePort] = new("The garage door rolls up", "车库门卷了起来"),
        [N.HatchFalls] = new("A hatch slams down", "活板门砰地落下"),
        [N.ObjectLand] = new("Something falls", "有东西掉在地上"),
        [N.ObjectBreak] = new("Something shatters", "有东西摔碎了"),
        [N.BodyFall] = new("A body falls", "有人倒在地上"),
        [N.RagdollFall] = new("A body falls", "有人倒在地上"),
        [N.Splash] = new("A splash", "扑通一声水响"),
        [N.CreakingBoard] = new("A floorboard creaks", "地板吱嘎作响"),
        [N.BearTrapSnap] = new("A bear trap snaps shut", "捕兽夹猛地合上"),
        [N.BearTrapOnFloor] = new("A trap is set down", "捕兽夹放在了地上"),
        [N.Guillotine] = new("A blade drops", "铡刀落下"),
        [N.PressurePlate] = new("A stone plate clicks", "石板咔哒一声沉下"),
        [N.IceBreak] = new("Ice cracks", "冰面破裂"),
        [N.FallThroughFloor] = new("The floor gives way", "地板塌了"),
        [N.GunShot] = new("A gunshot", "一声枪响"),
        [N.Explosion] = new("An explosion", "一声爆炸"),
        [N.ClockRing] = new("A clock strikes", "时钟敲响"),
        [N.ScaryRecord] = new("A record starts playing", "唱片机响了起来"),
        [N.StalkerSteps] = new("Shuffling footsteps", "拖沓的脚步声"),
        [N.StalkerStepsFast] = new("Running footsteps", "奔跑的脚步声"),
        [N.StalkerScream] = new("A scream", "一声尖叫"),
        [N.SpiderAttack] = new("The spider hisses", "蜘蛛嘶嘶作响"),
        [N.CrowCaw] = new("A crow caws", "乌鸦嘎嘎叫"),
        [N.RatSqueak] = new("A rat squeaks", "老鼠吱吱叫"),
        [N.BatWings] = new("Bats flutter up", "蝙蝠扑棱棱飞起"),
        [N.CarCrash] = new("The car smashes through the wall", "汽车撞穿了墙"),
    };

    /// <summary>The catalogue name of a clip: the name itself, or the name a take belongs to.</summary>
    public static string NameOf(string clip) => SoundBank.Info(clip)?.Name ?? clip;

    /// <summary>
    /// Effects is the fallback, so a new music or voice name left out of its set follows the
    /// effects volume without any error, as does an unknown clip.
    /// </summary>
    public static SoundGroup GroupOf(string clip)
    {
        // The sets hold no numbered takes, so testing the raw clip would miss: "vetlaVoice2" must
        // become "vetlaVoice" before it can match as voice.
        var name = NameOf(clip);
        return s_music.Contains(name) ? SoundGroup.Music : s_voice.Contains(name) ? SoundGroup.Voice : SoundGroup.Effects;
    }

    /// <summary>
    /// Null is an ordinary result that callers must expect: "doorOpen" has a caption, while
    /// "pickUp" is in the catalogue but has none. Every take of a name shares its one caption.
    /// </summary>
    public static SoundCaption? CaptionOf(string clip) => Captions.TryGetValue(NameOf(clip), out var c) ? c : null;
}
