/*
 * Samples each bed clip at its two ends, so that the handover from bed camera to player body shows
 * no jump in place or view.
 */
using HouseEscape.Scenes.Content.Day;

namespace HouseEscape.Tests.Game.State;

public class BedClipsTests
{
    [Theory]
    [InlineData("PlayerInBed")]
    [InlineData("PlayerInBed2")]
    [InlineData("PlayerInBed3")]
    public void BedClip_StartsOnThePillow_AndEndsWhereThePlayersCameraStands_BeforeTheBodyTakesOver(string name)
    {
        var clip = BedClips.All().Single(c => c.name == name);
        // The body takes over 11 s after the clip starts.
        Assert.True(clip.length <= 11f);
        // Single also requires exactly one track animating position, and the next line one
        // animating rotation.
        Vector3 Pos(float t) => clip.tracks.Where(k => k.animatePosition).Single().Sample(t).Position;
        Quaternion Rot(float t) => clip.tracks.Where(k => k.animateRotation).Single().Sample(t).Rotation;
        Assert.True(Vector3.Distance(BedClips.LyingEye, Pos(0f)) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0, BedClips.StandingEye, 0), Pos(clip.length)) < 1e-4f);
        // A quaternion and its negative are the same rotation, so only the dot product's size
        // counts.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, Rot(clip.length))) > 0.9999f);
    }
}
