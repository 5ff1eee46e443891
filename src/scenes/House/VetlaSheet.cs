using HouseEscape.Scenes.Content.Figure;

namespace HouseEscape.Scenes.House;

/// <summary>Vetla on the turntable sheet in each of her clips: every entry poses her at the clip's telling
/// moments (three moments of a loop, one from each side) before each view.</summary>
public static class VetlaSheet
{
    static readonly (string clip, float[] at)[] Moments =
    {
        ("idle", new[] { 0.2f, 1.2f, 2.2f }), ("Walk", new[] { 0.3f, 0.6f, 0.9f }), ("Look", new[] { 1f, 2f, 3f }),
        ("lookBed", new[] { 2f, 2f, 2f }), ("Hit", new[] { 0.35f, 0.5f, 0.6f }), ("Hit_d1", new[] { 0.35f, 0.5f, 0.6f }),
        ("Attack", new[] { 0.5f, 0.7f, 1f }), ("arrowHit", new[] { 0.15f, 0.3f, 0.6f }), ("pepperHit", new[] { 0.5f, 1.3f, 2.1f }),
        ("freezeTrap", new[] { 1f, 1f, 1f }),
    };

    public static IEnumerable<ModelSheetEntry> Entries(GameObject vetla)
    {
        var holder = vetla.transform.Find("animationHolder")!;
        var anim = holder.GetComponent<Animation>()!;
        foreach (var (clip, at) in Moments)
        {
            if (anim.GetClip(clip) is null) continue;
            yield return new ModelSheetEntry("Vetla " + clip, vetla, v => PoseAt(holder, anim, clip, at[v % at.Length]));
        }
    }

    /// <summary>Holds her in a clip at a time and bends her skin to it at once (the sheet's world never steps).</summary>
    public static void PoseAt(Transform holder, Animation anim, string clip, float time)
    {
        anim.Stop();
        anim.Play(clip);
        anim[clip]!.time = time;
        anim.Sample();
        foreach (var skin in holder.GetComponentsInChildren<SkinnedMeshRenderer>(true)) skin.Pose();
    }
}
