/*
 * Turns short lists of hand-set keys into finished animation clips for her skeleton. All calls one
 * method per clip; each starts a Motion, chains Turn and Move calls on bone paths, and ends with
 * Build. Turn and Move bake their keys at once into dense samples through Bake and Sample and pass
 * them to a ClipBuilder, while noting which bones they touched. Build must come last, since it
 * uses those notes to fill in the untouched bones from the shared Rest table. Walk also uses Shift
 * to drive her right side with the left side's keys, half a cycle later.
 */
using HouseEscape.Scenes.Builder;
using static HouseEscape.Scenes.Content.Figure.VetlaFigure;

namespace HouseEscape.Scenes.Content.Figure;

/// <summary>
/// Her clips on "animationHolder", as motions of her skeleton: a heavy, stooped shuffle that drops her
/// weight onto each foot, a breathing idle with her claws held before her, the turning search, bending
/// down to peer under a bed, the blows, and the hits that throw her mouth open.
/// </summary>
public static class VetlaClips
{
    /// <summary>
    /// Keys find their bones by these path strings, so they have to match the names in her
    /// skeleton. Each path extends its parent's, so renaming one bone here carries down to all
    /// those below it.
    /// </summary>
    public const string Sk = "VetlaBody/VetlaSkeleton";
    public const string Spine = Sk + "/Spine", Chest = Spine + "/Chest", Neck = Chest + "/Neck", Head = Neck + "/Head", Jaw = Head + "/Jaw";
    public const string LArm = Chest + "/LeftArm", RArm = Chest + "/RightArm", LFore = LArm + "/LeftForearm", RFore = RArm + "/RightForearm";
    public const string LLeg = Sk + "/LeftLeg", RLeg = Sk + "/RightLeg", LShin = LLeg + "/LeftShin", RShin = RLeg + "/RightShin";

    /// <summary>
    /// Move keys are whole positions, not offsets, so each is written as HipsRest plus a shift. A
    /// bare shift would sink her hips by 1.45.
    /// </summary>
    static readonly Vector3 HipsRest = new(0, 1.45f, 0);

    /// <summary>
    /// Holds every bone path declared above with its rest turn. A new bone needs a row here, or
    /// clips that don't turn it leave it as the last clip did. Legs and shins rest at zero; the
    /// hips' position is kept apart, in HipsRest.
    /// </summary>
    static readonly (string path, Vector3 rest)[] Rest =
    {
        (Sk, Vector3.Zero), (Spine, SpineRest), (Chest, ChestRest), (Neck, NeckRest), (Head, HeadRest), (Jaw, JawRest),
        (LArm, LeftArmRest), (RArm, RightArmRest), (LFore, ForearmRest), (RFore, ForearmRest),
        (LLeg, Vector3.Zero), (RLeg, Vector3.Zero), (LShin, Vector3.Zero), (RShin, Vector3.Zero),
    };

    /// <summary>
    /// Hit appears twice: side 1 gives the right-armed blow, side -1 the left-armed one.
    /// </summary>
    public static AnimationClip[] All() => new[] { Idle(), Walk(), Look(), LookBed(), ArrowHit(), FreezeTrap(), PepperHit(), Hit("Hit", 1f), Hit("Hit_d1", -1f), Attack() };

    /// <summary>
    /// No key stands at 3 s because the loop eases from each bone's last key back to its first. The
    /// chest tips back 3 degrees while the spine bends 4 forward, so the breath barely moves her
    /// shoulders. Head and jaw peak at other times than the 1.5 s breath, which keeps the parts
    /// from moving in lockstep.
    /// </summary>
    static AnimationClip Idle() => new Motion("idle", 3f, loop: true)
        .Move(Sk, (0, HipsRest), (1.5f, HipsRest + new Vector3(0, -0.012f, 0)))
        .Turn(Spine, (0, SpineRest), (1.5f, SpineRest + new Vector3(4, 0, 0)))
        .Turn(Chest, (0, ChestRest), (1.5f, ChestRest + new Vector3(-3, 0, 0)))
        .Turn(Head, (0, HeadRest + new Vector3(0, 0, -6)), (1.2f, HeadRest + new Vector3(-4, 10, -10)), (2.2f, HeadRest + new Vector3(2, 4, -4)))
        .Turn(Jaw, (0, new Vector3(5, 0, 0)), (1.4f, new Vector3(11, 0, 0)), (2.2f, new Vector3(7, 0, 0)))
        .Turn(LArm, (0, new Vector3(-8, 0, -10)), (1.5f, new Vector3(-12, 0, -11)))
        .Turn(RArm, (0, new Vector3(-10, 0, 10)), (1.5f, new Vector3(-6, 0, 12)))
        .Turn(LFore, (0, new Vector3(-45, 0, 0)), (1.5f, new Vector3(-50, 0, 0)))
        .Turn(RFore, (0, new Vector3(-40, 0, 0)), (1.5f, new Vector3(-46, 0, 0)))
        .Build();

    /// <summary>Left foot lands at 0.3 s and the right at 0.9 s: her hips drop onto it, her back slumps and her
    /// head lurches forward; the swinging leg bends at the knee.</summary>
    static AnimationClip Walk()
    {
        // Key times below are plain seconds laid out for this 1.2 s cycle. Changing L or Half
        // means moving those keys and the step events as well.
        const float L = 1.2f, Half = 0.6f;
        var m = new Motion("Walk", L, loop: true);
        // A stride of about 0.8 m: at her patrol's clip rate (0.9) the feet keep pace with her 1.2 m/s.
        (float, Vector3)[] thigh = { (0, new(-7, 0, 0)), (0.3f, new(-17, 0, 0)), (0.6f, new(-2, 0, 0)), (0.9f, new(15, 0, 0)), (1.05f, new(7, 0, 0)) };
        (float, Vector3)[] knee = { (0, new(38, 0, 0)), (0.15f, new(14, 0, 0)), (0.3f, new(4, 0, 0)), (0.6f, new(8, 0, 0)), (0.9f, new(18, 0, 0)), (1.05f, new(50, 0, 0)) };
        // A negative X swings a thigh forward; a positive X bends a knee. At 0.3 s the left thigh
        // is at -17, while the right takes the left's key from 0.9 s and is at 15, stretched
        // behind her.
        m.Turn(LLeg, thigh).Turn(RLeg, Shift(thigh, Half, L)).Turn(LShin, knee).Turn(RShin, Shift(knee, Half, L));
        // One cycle has two drops, at 0.32 and 0.92 s, one for each landing. Each falls from 0.005
        // above rest to 0.055 below it, and the sideways shift changes sign between the halves.
        m.Move(Sk, (0, HipsRest + new Vector3(0.03f, 0.005f, 0)), (0.32f, HipsRest + new Vector3(-0.01f, -0.055f, 0)), (0.6f, HipsRest + new Vector3(-0.03f, 0.005f, 0)),
            (0.92f, HipsRest + new Vector3(0.01f, -0.055f, 0)));
        m.Turn(Sk, (0, new Vector3(0, 4, 2)), (0.3f, new Vector3(0, 0, -2)), (0.6f, new Vector3(0, -4, -2)), (0.9f, new Vector3(0, 0, 2)));
        // The jolt of a landing climbs her body: hips at 0.32 s, spine 0.34, neck 0.36, head 0.38,
        // and the same again from 0.92. Keep that order when retiming, or she will move as one
        // stiff piece.
        m.Turn(Spine, (0, SpineRest + new Vector3(0, -3, 0)), (0.34f, SpineRest + new Vector3(6, 0, 3)), (0.6f, SpineRest + new Vector3(0, 3, 0)), (0.94f, SpineRest + new Vector3(6, 0, -3)));
        m.Turn(Neck, (0, NeckRest), (0.36f, NeckRest + new Vector3(6, 0, 0)), (0.6f, NeckRest), (0.96f, NeckRest + new Vector3(6, 0, 0)));
        m.Turn(Head, (0, HeadRest + new Vector3(-4, 2, 0)), (0.38f, HeadRest + new Vector3(4, 0, 0)), (0.6f, HeadRest + new Vector3(-4, -2, 0)), (0.98f, HeadRest + new Vector3(4, 0, 0)));
        m.Turn(Jaw, (0, new Vector3(6, 0, 0)), (0.35f, new Vector3(12, 0, 0)), (0.6f, new Vector3(6, 0, 0)), (0.95f, new Vector3(12, 0, 0)));
        (float, Vector3)[] arm = { (0, new(8, 0, -10)), (0.3f, new(18, 0, -10)), (0.6f, new(-6, 0, -10)), (0.9f, new(-24, 0, -10)) };
        // Her forearms held up, claws reaching ahead of her as she goes.
        (float, Vector3)[] fore = { (0, new(-48, 0, 0)), (0.35f, new(-40, 0, 0)), (0.6f, new(-55, 0, 0)), (0.95f, new(-66, 0, 0)) };
        // Arms swing against the legs: at 0.3 s the left arm is back at 18 as the left leg reaches
        // forward. Left and right arms lean outward with opposite signs of Z, so the shifted copy
        // has its -10 replaced by 9; otherwise the right arm would lean in across her body. The
        // leg and forearm keys turn only about X and need no such change.
        m.Turn(LArm, arm).Turn(RArm, Shift(arm, Half, L).Select(k => (k.Item1, k.Item2 with { Z = 9 })).ToArray())
            .Turn(LFore, fore).Turn(RFore, Shift(fore, Half, L));
        // These times match the thigh keys where each foot lands, 0.3 s for the left and 0.9 s for
        // the right. Move them together.
        return m.Build().Event(0.3f, "step").Event(0.9f, "step");
    }

    /// <summary>
    /// The turn is shared out: 55 degrees from the head, 12 from the neck and 15 from the spine,
    /// about 82 to each side. She faces ahead at 0 and 2 s, and the loop brings her back from the
    /// last side during the fourth second.
    /// </summary>
    static AnimationClip Look() => new Motion("Look", 4f, loop: true)
        .Turn(Head, (0, HeadRest), (1f, HeadRest + new Vector3(4, -55, -6)), (2f, HeadRest), (3f, HeadRest + new Vector3(4, 55, 6)))
        .Turn(Neck, (0, NeckRest), (1f, NeckRest + new Vector3(0, -12, 0)), (2f, NeckRest), (3f, NeckRest + new Vector3(0, 12, 0)))
        .Turn(Spine, (0, SpineRest), (1f, SpineRest + new Vector3(0, -15, 0)), (2f, SpineRest), (3f, SpineRest + new Vector3(0, 15, 0)))
        .Turn(Jaw, (0, new Vector3(4, 0, 0)), (1f, new Vector3(14, 0, 0)), (2f, new Vector3(4, 0, 0)), (3f, new Vector3(14, 0, 0)))
        .Turn(LFore, (0, new Vector3(-45, 0, 0)), (2f, new Vector3(-55, 0, 0)))
        .Turn(RFore, (0, new Vector3(-45, 0, 0)), (2f, new Vector3(-55, 0, 0)))
        .Build();

    /// <summary>She sinks at the knees and bends right down to peer under the bed.</summary>
    static AnimationClip LookBed() => new Motion("lookBed", 2f)
        .Move(Sk, (0, HipsRest), (1.2f, HipsRest + new Vector3(0, -0.42f, -0.15f)), (2f, HipsRest + new Vector3(0, -0.45f, -0.16f)))
        .Turn(LLeg, (0, Vector3.Zero), (1.2f, new Vector3(-50, 0, -6)), (2f, new Vector3(-52, 0, -6)))
        .Turn(RLeg, (0, Vector3.Zero), (1.2f, new Vector3(-40, 0, 6)), (2f, new Vector3(-42, 0, 6)))
        .Turn(LShin, (0, Vector3.Zero), (1.2f, new Vector3(85, 0, 0)), (2f, new Vector3(88, 0, 0)))
        .Turn(RShin, (0, Vector3.Zero), (1.2f, new Vector3(75, 0, 0)), (2f, new Vector3(78, 0, 0)))
        .Turn(Spine, (0, SpineRest), (1.2f, new Vector3(72, 0, 0)), (2f, new Vector3(78, 0, 0)))
        .Turn(Head, (0, HeadRest), (1.2f, new Vector3(-40, 0, 0)), (2f, new Vector3(-50, 10, 8)))
        .Turn(Jaw, (0, Vector3.Zero), (2f, new Vector3(14, 0, 0)))
        .Turn(LArm, (0, LeftArmRest), (1.2f, new Vector3(-30, 0, -25)), (2f, new Vector3(-40, 0, -25)))
        .Turn(RArm, (0, RightArmRest), (1.2f, new Vector3(-20, 0, 20)), (2f, new Vector3(-25, 0, 20)))
        .Build();

    /// <summary>
    /// Her head and spine snap back by 0.15 s and the left arm flies up only at 0.25, so the arm
    /// reads as a reaction. Spine, head, arm and hips return to rest by the end, but the jaw stays
    /// 10 degrees open.
    /// </summary>
    static AnimationClip ArrowHit() => new Motion("arrowHit", 1.2f)
        .Turn(Spine, (0, SpineRest), (0.15f, new Vector3(-12, 0, 4)), (0.6f, new Vector3(8, 0, 2)), (1.2f, SpineRest))
        .Turn(Head, (0, HeadRest), (0.15f, new Vector3(-35, 0, 0)), (0.6f, new Vector3(5, 0, 8)), (1.2f, HeadRest))
        .Turn(Jaw, (0, Vector3.Zero), (0.15f, new Vector3(32, 0, 0)), (0.8f, new Vector3(26, 0, 0)), (1.2f, new Vector3(10, 0, 0)))
        .Turn(LArm, (0, LeftArmRest), (0.25f, new Vector3(-60, 0, -30)), (0.8f, new Vector3(-55, 30, -20)), (1.2f, LeftArmRest))
        .Turn(LFore, (0, ForearmRest), (0.25f, new Vector3(-80, 0, 0)), (1.2f, ForearmRest))
        .Move(Sk, (0, HipsRest), (0.2f, HipsRest + new Vector3(0, -0.05f, -0.08f)), (1.2f, HipsRest))
        .Build();

    /// <summary>
    /// Ends in its pose, arms raised and mouth wide, with no keys leading back to rest. The arms
    /// get there by 0.6 s and then barely creep.
    /// </summary>
    static AnimationClip FreezeTrap() => new Motion("freezeTrap", 1f)
        .Turn(LArm, (0, LeftArmRest), (0.6f, new Vector3(-80, 0, -20)), (1f, new Vector3(-82, 0, -20)))
        .Turn(RArm, (0, RightArmRest), (0.6f, new Vector3(-80, 0, 20)), (1f, new Vector3(-82, 0, 20)))
        .Turn(LFore, (0, ForearmRest), (1f, new Vector3(-60, 0, 0)))
        .Turn(RFore, (0, ForearmRest), (1f, new Vector3(-60, 0, 0)))
        .Turn(Spine, (0, SpineRest), (1f, new Vector3(-5, 0, 0)))
        .Turn(Head, (0, HeadRest), (1f, new Vector3(-25, 0, 0)))
        .Turn(Jaw, (0, Vector3.Zero), (0.5f, new Vector3(34, 0, 0)), (1f, new Vector3(36, 0, 0)))
        .Build();

    /// <summary>Both hands to her burning eyes, doubled over, screaming.</summary>
    static AnimationClip PepperHit() => new Motion("pepperHit", 3f)
        .Turn(LArm, (0, LeftArmRest), (0.4f, new Vector3(-110, 0, 25)), (2.5f, new Vector3(-105, 0, 25)), (3f, LeftArmRest))
        .Turn(RArm, (0, RightArmRest), (0.4f, new Vector3(-110, 0, -25)), (2.5f, new Vector3(-105, 0, -25)), (3f, RightArmRest))
        .Turn(LFore, (0, ForearmRest), (0.4f, new Vector3(-95, 0, 0)), (2.5f, new Vector3(-95, 0, 0)), (3f, ForearmRest))
        .Turn(RFore, (0, ForearmRest), (0.4f, new Vector3(-95, 0, 0)), (2.5f, new Vector3(-95, 0, 0)), (3f, ForearmRest))
        .Turn(Spine, (0, SpineRest), (0.5f, new Vector3(38, 0, 0)), (1.3f, new Vector3(34, 0, 6)), (2.1f, new Vector3(38, 0, -6)), (3f, SpineRest))
        .Turn(Head, (0, HeadRest), (0.5f, new Vector3(20, 0, 0)), (1.2f, new Vector3(25, 20, 0)), (2f, new Vector3(22, -20, 0)), (3f, HeadRest))
        .Turn(Jaw, (0, Vector3.Zero), (0.4f, new Vector3(34, 0, 0)), (1.5f, new Vector3(24, 0, 0)), (2.2f, new Vector3(34, 0, 0)), (3f, new Vector3(5, 0, 0)))
        .Build();

    /// <summary>One arm swung up and brought down on him, her weight thrown behind it.</summary>
    static AnimationClip Hit(string name, float side)
    {
        // The sign of side picks the arm, and its value also scales the sideways turns, so pass 1
        // or -1. Only Y and Z are multiplied, as X swings forward and back alike for both arms: at
        // 0.35 s the raised arm has Z 10 for the right and -10 for the left.
        string arm = side > 0 ? RArm : LArm, fore = side > 0 ? RFore : LFore;
        var rest = side > 0 ? RightArmRest : LeftArmRest;
        return new Motion(name, 0.9f)
            .Turn(arm, (0, rest), (0.35f, new Vector3(-150, 0, 10 * side)), (0.6f, new Vector3(-20, 0, 6 * side)), (0.9f, rest))
            .Turn(fore, (0, ForearmRest), (0.35f, new Vector3(-60, 0, 0)), (0.6f, new Vector3(-10, 0, 0)), (0.9f, ForearmRest))
            .Turn(Spine, (0, SpineRest), (0.35f, new Vector3(0, -10 * side, 10 * side)), (0.6f, new Vector3(40, 8 * side, -4 * side)), (0.9f, SpineRest))
            .Turn(Head, (0, HeadRest), (0.35f, new Vector3(-25, 0, 0)), (0.6f, new Vector3(-5, 0, 0)), (0.9f, HeadRest))
            .Turn(Jaw, (0, Vector3.Zero), (0.3f, new Vector3(30, 0, 0)), (0.6f, new Vector3(18, 0, 0)), (0.9f, new Vector3(6, 0, 0)))
            .Move(Sk, (0, HipsRest), (0.6f, HipsRest + new Vector3(0, -0.08f, 0.1f)), (0.9f, HipsRest))
            .Build();
    }

    /// <summary>
    /// Both arms come up together and are still out at the end, at -60. Spine and head have no keys
    /// here and are held at rest by Build, so the neck alone pushes her head forward.
    /// </summary>
    static AnimationClip Attack() => new Motion("Attack", 1f)
        .Turn(RArm, (0, RightArmRest), (0.5f, new Vector3(-100, 0, 0)), (1f, new Vector3(-60, 0, 0)))
        .Turn(LArm, (0, LeftArmRest), (0.5f, new Vector3(-100, 0, 0)), (1f, new Vector3(-60, 0, 0)))
        .Turn(RFore, (0, ForearmRest), (1f, new Vector3(-20, 0, 0)))
        .Turn(LFore, (0, ForearmRest), (1f, new Vector3(-20, 0, 0)))
        .Turn(Neck, (0, NeckRest), (0.5f, NeckRest + new Vector3(15, 0, 0)), (1f, NeckRest + new Vector3(10, 0, 0)))
        .Turn(Jaw, (0, Vector3.Zero), (0.4f, new Vector3(34, 0, 0)), (1f, new Vector3(28, 0, 0)))
        .Build();

    /// <summary>
    /// Moves each key later by the given time and wraps it into the cycle: with 0.6 and 1.2, a key
    /// at 0.3 goes to 0.9 and one at 0.9 goes to 1.5, then 0.3. Wrapping breaks the time order that
    /// Sample relies on, hence the sort.
    /// </summary>
    static (float, Vector3)[] Shift((float, Vector3)[] keys, float by, float length)
        => keys.Select(k => ((k.Item1 + by) % length, k.Item2)).OrderBy(k => k.Item1).ToArray();

    /// <summary>Keys eased through each other (Catmull–Rom; round the loop for a looping clip), baked at 30 keys
    /// a second so a loop runs on through its seam without a hitch.</summary>
    sealed class Motion
    {
        const float KeysPerSecond = 30f;
        readonly ClipBuilder _b;
        readonly float _length;
        readonly bool _loop;

        public Motion(string name, float length, bool loop = false)
        {
            // The baked keys already follow the eased curve, so straight lines between them are
            // enough.
            _b = ClipBuilder.For(name, length).Linear();
            if (loop) _b.Loop();
            _length = length;
            _loop = loop;
        }

        readonly HashSet<string> _turned = new(), _moved = new();

        public Motion Turn(string path, params (float t, Vector3 v)[] keys) { _turned.Add(path); _b.RotateKeys(path, Bake(keys)); return this; }
        public Motion Move(string path, params (float t, Vector3 v)[] keys) { _moved.Add(path); _b.MoveKeys(path, Bake(keys)); return this; }

        /// <summary>Every bone the clip leaves alone is held at rest, so no clip inherits the last one's pose
        /// (knees still bent from peering under a bed).</summary>
        public AnimationClip Build()
        {
            // Two equal keys, at the start and the end, pin a bone for the whole clip. The hips'
            // position is checked separately below, as Sk is the only bone these clips move as
            // well as turn.
            foreach (var (path, rest) in Rest)
                if (!_turned.Contains(path)) _b.RotateKeys(path, (0f, rest), (_length, rest));
            if (!_moved.Contains(Sk)) _b.MoveKeys(Sk, (0f, HipsRest), (_length, HipsRest));
            return _b.Build();
        }

        (float, Vector3)[] Bake((float t, Vector3 v)[] keys)
        {
            // A 3 s clip gives 90 steps and 91 keys, both ends included. The floor of 2 keeps a
            // middle key in even the shortest clip.
            int n = Math.Max(2, (int)MathF.Ceiling(_length * KeysPerSecond));
            var baked = new (float, Vector3)[n + 1];
            for (int i = 0; i <= n; i++)
            {
                // Worked out from the index instead of by adding steps, so rounding errors don't
                // pile up towards the end.
                float t = _length * i / n;
                baked[i] = (t, Sample(keys, t));
            }
            return baked;
        }

        /// <summary>
        /// Finds the two keys around t and curves between them, using one more key on each side for
        /// the slope. Keys must be in rising time order and there must be at least one; a single
        /// key gives a constant pose.
        /// </summary>
        Vector3 Sample((float t, Vector3 v)[] k, float t)
        {
            if (k.Length == 1) return k[0].v;
            int count = k.Length;
            if (!_loop)
            {
                // Outside its keys a clip that doesn't loop holds the nearest end key.
                if (t <= k[0].t) return k[0].v;
                if (t >= k[^1].t) return k[^1].v;
            }
            // The key before t (round the loop when looping).
            int i = -1;
            for (int j = 0; j < count; j++) if (k[j].t <= t) i = j;
            // When t comes before the first key of a loop, the key in force is the last one of the
            // previous round.
            if (i < 0) i = _loop ? count - 1 : 0;
            int next = i + 1;
            float t0 = k[i].t, t1;
            // A loop's first key is treated as coming again one length later. At t equal to the
            // length this makes u 1 and returns the first key's value, so the seam closes.
            if (next >= count) { next = _loop ? 0 : count - 1; t1 = _loop ? k[0].t + _length : t0; }
            else t1 = k[next].t;
            float tt = t < t0 ? t + _length : t;
            // Keys at the same time would divide by zero; u stays 0 and the later one's value is
            // used.
            float u = t1 > t0 ? (tt - t0) / (t1 - t0) : 0f;
            // C# gives a negative remainder for a negative index, so count is added before the
            // second remainder: with 4 keys, -1 becomes 3. Without a loop the end keys are
            // repeated instead.
            Vector3 P(int idx) => _loop ? k[((idx % count) + count) % count].v : k[Math.Clamp(idx, 0, count - 1)].v;
            var p0 = P(i - 1); var p1 = k[i].v; var p2 = P(i + 1); var p3 = P(i + 2);
            if (!_loop && i == 0) p0 = p1;
            if (!_loop && i + 1 >= count - 1) p3 = p2;
            float u2 = u * u, u3 = u2 * u;
            // The curve passes through every key but can swing past them in between. FreezeTrap's
            // jaw goes 0, 34, 36, and halfway between the last two it reaches 37.125. Allow for
            // this when a key sits near a joint's limit.
            return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
        }
    }
}
