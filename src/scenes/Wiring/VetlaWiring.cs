using HouseEscape.Game.Enemy;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Sounds;
using HouseEscape.UI;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// Vetla's brain, steps and voice on the house's "VetlaParent". The brain is built switched off: the day
/// controller switches it on when the player wakes. References other subsystems have not built yet stay empty.
/// </summary>
public static class VetlaWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        var vetla = ctx.Find("VetlaParent");
        if (vetla is null) return;
        GameObject? Find(string key) => ctx.Find(key);

        var brain = vetla.GetComponent<EnemyAIVetla>() ?? vetla.AddComponent<EnemyAIVetla>();
        brain.enabled = false;
        brain.speed = 3f;
        brain.attackDistance = EnemyAIVetla.FloorAttackDistance;
        brain.vetlaEye = Find("vetlaEye");
        brain.vetlaLock = Find("vetlaLock");
        brain.animationHolder = vetla.transform.Find("animationHolder")?.gameObject;
        brain.doorRay = vetla.transform.Find("doorRay")?.gameObject;
        brain.checkGround = vetla.transform.Find("checkGround")?.gameObject;
        brain.bearTrapSP = vetla.transform.Find("bearTrapSP");
        brain.gameController = Find("GameController");
        brain.Player = Find("Player");
        brain.player = brain.Player?.transform;
        brain.playerPos = Find("Main Camera")?.transform;
        brain.vetlaEyeColor = Find("VetlaEyeColor");
        brain.teddyMusicHolder = FindWith<fadeUpDownTeddyMusic>(ctx, "teddyMusic");
        brain.bearTrap = Find("BearTrap")?.transform;
        // The nightmare's trap is made with the traps (TrapWiring).
        brain.vetlaRagdoll = Find("VetlaRagdoll")?.transform;
        brain.vetlaForceRagdoll = Find("vetlaForceRagdoll")?.transform;
        brain.vetlaFreezedoll = Find("vetlaFreezedoll")?.transform;
        brain.playerSounds = Find("soundHolder");
        brain.optionButton = Find("optionButton");
        brain.allBedButtons = Find("allBedButtons");
        brain.cartargetTemp = Find("cartargetTemp")?.transform;
        brain.vetlaDisaper = vetla.transform.Find("animationHolder/VetlaBody")?.gameObject;
        brain.bedtargetTemp1 = Find("bedtargetTemp1")?.transform;
        brain.bedtargetTemp2 = Find("bedtargetTemp2")?.transform;
        brain.bedtargetTemp3 = Find("bedtargetTemp3")?.transform;
        brain.coffintargetTemp4 = Find("coffintargetTemp4")?.transform;
        brain.coffintargetTempBY = Find("coffintargetTempBY")?.transform;

        // Her voice from her own body; her steps from the animated child the "Walk" clip calls.
        var voice = vetla.GetComponent<VetlaSounds>() ?? vetla.AddComponent<VetlaSounds>();
        voice.Glaugh = bank.Takes(SoundNames.VetlaVoice);
        voice.skratt = bank.Get(SoundNames.VetlaLaugh);
        brain.vetlaSounds = vetla;
        if (brain.animationHolder is { } holder)
        {
            var feet = holder.GetComponent<VetlaFootstep>() ?? holder.AddComponent<VetlaFootstep>();
            feet.footstepVetla = bank.Takes(SoundNames.VetlaFootstep);
            feet.footstepGrusVetla = bank.Takes(SoundNames.VetlaFootstepGravel);
        }
        if (brain.vetlaEye is { } eye && eye.GetComponent<EnemyEye>() is null) eye.AddComponent<EnemyEye>();

        // A marker left behind by a forgotten noise is swept up when she next picks a waypoint.
        if (ctx.Find("TempNavObjects") is { } marker) marker.tag = Game.World.NoiseMarkers.NoiseTag;
    }

    static GameObject? FindWith<T>(HouseContext ctx, string key) where T : class
        => ctx.Find(key) is { } go && go.GetComponent<T>() is not null ? go : ctx.Objects.FirstOrDefault(o => o.GetComponent<T>() is not null);
}
