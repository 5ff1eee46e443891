/*
 * Turns the rest pose of a set of bones into finished meshes and materials. Make is the way in: it
 * reads the bones' transforms, sculpts dress, limbs and head into one body mesh, then builds hair,
 * teeth and eyes as separate ones. Shapes are given in a bone's own space and carried into the
 * figure's space with At and Dir, so the bones must already stand at rest when Make runs. Vertex
 * weights name bones by the index constants of VetlaFigure, so the bone array has to keep that
 * order. The eye meshes alone are moved on into the head's space, because they are drawn without
 * skinning.
 */
using HouseEscape.Scenes.Builder;
using static HouseEscape.Scenes.Content.Figure.VetlaFigure;

namespace HouseEscape.Scenes.Content.Figure;

/// <summary>Her meshes and materials, made once per world from the first figure's rest pose and shared by
/// every copy (each copy bends its own vertices).</summary>
internal sealed class VetlaFigureParts
{
    /// <summary>
    /// Null until Make has run; VetlaFigure.Build reads them straight after calling it. Body also
    /// serves as the mark that the work is done.
    /// </summary>
    public Mesh? Body, Hair, Teeth, Eyes, Pupils, Glints;
    /// <summary>
    /// Figure and hair share one atlas texture and differ only in the UV region their vertices
    /// point to; the teeth have a plain colour and no texture.
    /// </summary>
    public Material? FigureMaterial, HairMaterial, TeethMaterial;

    // Texture regions of the atlas: (u0, v0, u1, v1).
    public static readonly (float, float, float, float) DressUv = (0f, 0f, 0.5f, 0.5f), ApronUv = (0.5f, 0f, 0.75f, 0.5f),
        LegUv = (0.75f, 0f, 1f, 0.25f), SkinUv = (0.75f, 0.25f, 1f, 0.5f), FaceUv = (0f, 0.5f, 0.62f, 1f), HairUv = (0.62f, 0.5f, 1f, 1f);

    /// <summary>
    /// Needs the bones in the order of VetlaFigure's index constants and already turned to their
    /// rest angles, since positions, normals and the later bind pose must all describe the same
    /// stance.
    /// </summary>
    public void Make(SceneBuilder b, Transform figure, Transform[] bones)
    {
        // For a second figure Body is already set, so its bones are not read and it gets the
        // meshes shaped on the first.
        if (Body is not null) return;
        var atlas = VetlaAtlas.Paint();
        FigureMaterial = new Material { name = "VetlaFigure", mainTexture = atlas };
        HairMaterial = new Material { name = "VetlaHair", mainTexture = atlas };
        TeethMaterial = new Material { name = "VetlaTeeth", color = new Color(0.74f, 0.68f, 0.5f), emission = new Color(0.06f, 0.05f, 0.03f) };
        // One Sculpt gathers dress, limbs and head, so they come out as a single mesh that one
        // renderer draws with one material.
        var s = new Sculpt();
        Dress(s, figure, bones);
        Limbs(s, figure, bones);
        HeadSkin(s, figure, bones);
        Body = s.Build("VetlaFigure");
        Hair = HairMesh(figure, bones);
        Teeth = TeethMesh(figure, bones);
        (Eyes, Pupils, Glints) = EyeMeshes(figure, bones);
    }

    // ---- the dress, the apron and the neck ---------------------------------------------------------

    static float LeftShare(float theta) => Math.Clamp(0.5f - MathF.Sin(theta) * 0.75f, 0f, 1f);

    /// <summary>
    /// Stacks rings from hem to collar and skins them as one tube, so skirt and bodice have no seam
    /// at the waist. The apron reuses some of the same rings; the neck is a tube of its own.
    /// </summary>
    static void Dress(Sculpt s, Transform f, Transform[] bones)
    {
        var rings = new List<Sculpt.Ring>();
        // The skirt hangs straight from her hips; the lower it is the more it swings with her legs.
        (float y, float rx, float rzf, float rzb)[] skirt =
        {
            (0.17f, 0.43f, 0.40f, 0.41f), (0.21f, 0.425f, 0.395f, 0.405f), (0.45f, 0.385f, 0.35f, 0.36f),
            (0.75f, 0.34f, 0.30f, 0.32f), (1.05f, 0.30f, 0.26f, 0.29f), (1.32f, 0.275f, 0.22f, 0.27f),
        };
        // These heights are in the figure's space, not a bone's: the hips sit at 1.45, so the
        // rings run from just above the floor to a little below them.
        foreach (var (y, rx, rzf, rzb) in skirt)
        {
            // The four weights below always sum to 1. At the hem, with legs at 0.5 and sway at
            // 0.7, hips get 0.5 × 0.3 = 0.15, Skirt 0.35 and the two legs share 0.5. LeftShare
            // divides that half by angle: all to the left leg where the sine is -1, evenly at
            // front and back.
            float legs = 0.5f * Sculpt.Smooth(1.35f, 0.25f, y);
            float sway = 0.7f * Sculpt.Smooth(1.3f, 0.2f, y);
            // Seven folds run round the hem, and the y term makes them slant. The 7 must stay a
            // whole number, or the wave would not meet itself where the ring closes.
            float wave(float th) => 1f + 0.035f * MathF.Sin(th * 7f + y * 3f) * Sculpt.Smooth(1.1f, 0.3f, y);
            rings.Add(new Sculpt.Ring(new Vector3(0, y, 0.03f * Sculpt.Smooth(1.3f, 0.2f, y)), Vector3.UnitX, Vector3.UnitZ, rx, rzf, rzb, Row(rings.Count),
                th => Sculpt.Mix((Hips, (1f - legs) * (1f - sway)), (Skirt, (1f - legs) * sway), (LLeg, legs * LeftShare(th)), (RLeg, legs * (1f - LeftShare(th)))), wave));
        }
        // The bodice follows her spine and chest; a hump rides between her shoulders.
        (int bone, float y, float rx, float rzf, float rzb, Func<float, BoneWeight> w)[] bodice =
        {
            (Spine, -0.05f, 0.25f, 0.19f, 0.23f, _ => Sculpt.Mix((Hips, 0.6f), (Spine, 0.4f))),
            (Spine, 0.12f, 0.225f, 0.165f, 0.19f, _ => Sculpt.Mix((Spine, 0.85f), (Hips, 0.15f))),
            (Spine, 0.3f, 0.245f, 0.18f, 0.21f, _ => BoneWeight.One(Spine)),
            (Spine, 0.46f, 0.265f, 0.19f, 0.24f, _ => Sculpt.Mix((Spine, 0.55f), (Chest, 0.45f))),
            (Chest, 0.06f, 0.28f, 0.19f, 0.29f, _ => Sculpt.Mix((Chest, 0.85f), (Spine, 0.15f))),
            (Chest, 0.17f, 0.3f, 0.185f, 0.32f, th => Shoulder(th, 0.15f)),
            (Chest, 0.27f, 0.34f, 0.17f, 0.29f, th => Shoulder(th, 0.4f)),
            (Chest, 0.35f, 0.27f, 0.14f, 0.22f, th => Shoulder(th, 0.25f)),
            (Chest, 0.42f, 0.13f, 0.1f, 0.13f, _ => Sculpt.Mix((Chest, 0.7f), (Neck, 0.3f))),
            (Chest, 0.5f, 0.078f, 0.074f, 0.08f, _ => Sculpt.Mix((Chest, 0.3f), (Neck, 0.7f))),
        };
        // Unlike the skirt, each ring takes its centre and axes from its bone, so it tilts with
        // the stoop. The weights blend neighbouring bones near each joint, which spreads the bend
        // over several rings.
        foreach (var (bone, y, rx, rzf, rzb, w) in bodice)
            rings.Add(new Sculpt.Ring(At(f, bones[bone], new Vector3(0, y, 0)), Dir(f, bones[bone], Vector3.UnitX), Dir(f, bones[bone], Vector3.UnitZ),
                rx, rzf, rzb, Row(rings.Count), w));
        s.Tube(rings, 26, DressUv);

        // The apron: a bib over her chest and a long panel to below the knees, tied at the waist.
        var apron = rings.Skip(2).Take(9).ToList();
        // Rings 2 to 10 reach from skirt height 0.45 up to the low chest. Only an arc of about 45
        // degrees to each side of the front is used, set 0.014 outside the dress. Taking the
        // dress's own rings gives the apron the same weights, so the cloth beneath does not come
        // through as she bends.
        s.Tube(apron, 8, ApronUv, theta0: -0.78f, theta1: 0.78f, extra: 0.014f);

        // Her scrawny neck, from inside the collar into the head.
        var neck = new List<Sculpt.Ring>
        {
            Ring(f, bones[Chest], new Vector3(0, 0.36f, 0.01f), 0.062f, 0f, _ => BoneWeight.One(Chest)),
            Ring(f, bones[Neck], new Vector3(0, 0.02f, 0), 0.056f, 0.33f, _ => Sculpt.Mix((Neck, 0.8f), (Chest, 0.2f)), Tendons),
            Ring(f, bones[Neck], new Vector3(0, 0.11f, 0.005f), 0.053f, 0.66f, _ => BoneWeight.One(Neck), Tendons),
            Ring(f, bones[Neck], new Vector3(0, 0.2f, 0.01f), 0.058f, 1f, _ => Sculpt.Mix((Neck, 0.5f), (Head, 0.5f))),
        };
        s.Tube(neck, 12, SkinUv);
        // Six skirt rings and ten bodice rings make sixteen, so index 0 to 15 maps to 0 to 1 up
        // the texture. Adding or removing a ring means changing the 15.
        float Row(int i) => i / 15f;
    }

    /// <summary>
    /// A factor on the ring's radius by angle: two cords stand out at 0.4 radians either side of
    /// the front, with a shallow hollow between them.
    /// </summary>
    static float Tendons(float th) => 1f + 0.14f * Sculpt.Bump(MathF.Abs(th), 0.4f, 0.14f) - 0.08f * Sculpt.Bump(th, 0f, 0.2f);

    /// <summary>The top of her bodice rises with the arm on its side.</summary>
    static BoneWeight Shoulder(float th, float most)
    {
        // Front and back stay wholly with the chest; the arm's share grows only towards the sides,
        // up to most. With most at 0.4 the outermost point is 0.6 chest and 0.4 arm. A negative
        // sine is her left, matching the negative x of the left arm bone.
        float side = Sculpt.Smooth(0.5f, 0.95f, MathF.Abs(MathF.Sin(th))) * most;
        return Sculpt.Mix((Chest, 1f - side), (MathF.Sin(th) < 0f ? LArm : RArm, side));
    }

    /// <summary>
    /// Places a ring in a bone's local space and lays it across that bone's x and z axes. A
    /// negative rz, the default, makes it round; otherwise r is the half-width and rz the depth
    /// both ways.
    /// </summary>
    static Sculpt.Ring Ring(Transform f, Transform bone, Vector3 at, float r, float v, Func<float, BoneWeight> w, Func<float, float>? shape = null, float rz = -1f)
        => new(At(f, bone, at), Dir(f, bone, Vector3.UnitX), Dir(f, bone, Vector3.UnitZ), r, rz < 0 ? r : rz, rz < 0 ? r : rz, v, w, shape);

    // ---- arms, hands, legs and shoes ---------------------------------------------------------------

    static void Limbs(Sculpt s, Transform f, Transform[] bones)
    {
        // Both sides use the same numbers; only the bone indices and the signs of a few x offsets
        // change.
        foreach (var left in new[] { true, false })
        {
            int arm = left ? LArm : RArm, fore = left ? LFore : RFore, leg = left ? LLeg : RLeg, shin = left ? LShin : RShin;
            Transform A = bones[arm], F = bones[fore];
            // The first ring is shifted 0.04 towards the body and partly weighted to the chest, so
            // the sleeve's open end stays buried in the bodice. Around the elbow the weight passes
            // from arm to forearm over two rings, 0.6 to 0.4 and then 0.2 to 0.8, so the bend does
            // not fall on a single edge.
            var sleeve = new List<Sculpt.Ring>
            {
                Ring(f, A, new Vector3(-0.04f * (left ? -1 : 1), 0.05f, 0), 0.06f, 0f, _ => Sculpt.Mix((arm, 0.6f), (Chest, 0.4f))),
                Ring(f, A, new Vector3(0, -0.02f, 0), 0.072f, 0.1f, _ => BoneWeight.One(arm)),
                Ring(f, A, new Vector3(0, -0.2f, 0), 0.064f, 0.25f, _ => BoneWeight.One(arm)),
                Ring(f, A, new Vector3(0, -0.42f, 0), 0.056f, 0.4f, _ => BoneWeight.One(arm)),
                Ring(f, A, new Vector3(0, -0.53f, 0), 0.05f, 0.5f, _ => Sculpt.Mix((arm, 0.6f), (fore, 0.4f))),
                Ring(f, F, new Vector3(0, -0.04f, 0), 0.047f, 0.6f, _ => Sculpt.Mix((arm, 0.2f), (fore, 0.8f))),
                Ring(f, F, new Vector3(0, -0.25f, 0), 0.042f, 0.75f, _ => BoneWeight.One(fore)),
                Ring(f, F, new Vector3(0, -0.44f, 0), 0.046f, 0.9f, _ => BoneWeight.One(fore)),
                Ring(f, F, new Vector3(0, -0.47f, 0), 0.036f, 1f, _ => BoneWeight.One(fore)),
            };
            s.Tube(sleeve, 10, (0.0f, 0.0f, 0.5f, 0.5f));
            // A long bony hand and five crooked fingers that end in points.
            var one = (Func<float, BoneWeight>)(_ => BoneWeight.One(fore));
            // Starts at -0.44, inside the cuff that ends at -0.47, so no gap shows at the wrist.
            // The last two rings have a small rz, which flattens the palm.
            var hand = new List<Sculpt.Ring>
            {
                Ring(f, F, new Vector3(0, -0.44f, 0), 0.026f, 0f, one),
                Ring(f, F, new Vector3(0, -0.52f, 0.005f), 0.025f, 0.3f, one),
                Ring(f, F, new Vector3(0, -0.56f, 0.008f), 0.05f, 0.6f, one, rz: 0.02f),
                Ring(f, F, new Vector3(0, -0.63f, 0.012f), 0.049f, 1f, one, rz: 0.016f),
            };
            s.Tube(hand, 8, SkinUv, capEnd: true);
            // Fingers 0 to 3 sit 0.024 apart, from -0.036 to 0.036 across the palm. The fifth is
            // the thumb, set higher and on the side towards her body, hence its sign change
            // between hands.
            for (int k = 0; k < 5; k++)
            {
                bool thumb = k == 4;
                float x = thumb ? (left ? 0.046f : -0.046f) : -0.036f + k * 0.024f;
                float len = thumb ? 0.09f : new[] { 0.13f, 0.155f, 0.15f, 0.12f }[k];
                var baseAt = new Vector3(x, thumb ? -0.56f : -0.625f, thumb ? 0.022f : 0.012f);
                var finger = new List<Sculpt.Ring>();
                for (int j = 0; j <= 4; j++)
                {
                    float t = j / 4f;
                    // Knuckled and curled forward like a claw.
                    var p = baseAt + new Vector3(thumb ? (left ? 0.014f : -0.014f) * t : 0f, -len * t * (1f - 0.25f * t), 0.045f * t * t + (thumb ? 0.02f * t : 0f));
                    // The five rings lie at t = 0, 0.25, 0.5, 0.75 and 1, so the one at 0.5 is
                    // nearest the centre of this swelling. Moving the centre or changing the ring
                    // count can make the knuckle vanish.
                    float knuckle = 1f + 0.25f * Sculpt.Bump(t, 0.45f, 0.08f);
                    finger.Add(Ring(f, F, p, Sculpt.Lerp(0.0095f, 0.0045f, t) * knuckle, t, one));
                }
                // Rings 0 to 3 are skin and rings 3 to 4 the nail; both tubes use ring 3, so they
                // meet without a gap.
                s.Tube(finger.Take(4).ToList(), 5, SkinUv);
                // Long dark nails.
                s.Tube(finger.Skip(3).ToList(), 5, (0.75f, 0.05f, 1f, 0.1f), capEnd: true);
            }

            Transform S = bones[shin];
            var stocking = new List<Sculpt.Ring>
            {
                // From below the knee, which stays inside her skirt however she bends.
                Ring(f, S, new Vector3(0, -0.26f, 0.005f), 0.05f, 0f, _ => BoneWeight.One(shin)),
                Ring(f, S, new Vector3(0, -0.36f, 0.01f), 0.048f, 0.3f, _ => BoneWeight.One(shin)),
                Ring(f, S, new Vector3(0, -0.52f, 0), 0.038f, 0.6f, _ => BoneWeight.One(shin)),
                Ring(f, S, new Vector3(0, -0.63f, 0.005f), 0.036f, 0.8f, _ => BoneWeight.One(shin)),
            };
            s.Tube(stocking, 8, LegUv);
            // Pointed old boots.
            var boot = new List<Sculpt.Ring>
            {
                Ring(f, S, new Vector3(0, -0.6f, 0.0f), 0.045f, 0f, _ => BoneWeight.One(shin)),
                Ring(f, S, new Vector3(0, -0.66f, 0.04f), 0.05f, 0.5f, _ => BoneWeight.One(shin), th => MathF.Cos(th) > 0 ? 1f + 1.6f * MathF.Pow(MathF.Cos(th), 6f) : 1f, rz: 0.065f),
                Ring(f, S, new Vector3(0, -0.71f, 0.04f), 0.048f, 1f, _ => BoneWeight.One(shin), th => MathF.Cos(th) > 0 ? 1f + 1.7f * MathF.Pow(MathF.Cos(th), 6f) : 1f, rz: 0.065f),
            };
            // The shape function stretches only the front into a toe: straight ahead the middle
            // ring's depth grows from 0.065 to 0.065 × 2.6 = 0.169, while at 60 degrees the sixth
            // power leaves just 2.5 percent. At the sides the factor is 1, so front and back join
            // smoothly.
            s.Tube(boot, 10, (0.75f, 0.2f, 1f, 0.25f), capStart: true, capEnd: true);
        }
    }

    // ---- the head ----------------------------------------------------------------------------------

    const int HeadColumns = 40;

    /// <summary>
    /// Shares a head vertex among jaw, head and neck. The neck takes its part first and the other
    /// two divide the rest, so the sum stays 1.
    /// </summary>
    static BoneWeight HeadWeight(float theta, float h)
    {
        // The jaw's hold fades out round the back, so opening the mouth does not drag the nape
        // along.
        float front = Sculpt.Smooth(-0.35f, 0.25f, MathF.Cos(theta));
        // The mouth opens between two neighbouring rings: LowerInner and all below it may follow
        // the jaw, UpperInner and above stay with the head. The small tolerance keeps the
        // LowerInner ring itself on the jaw's side.
        float jaw = h <= VetlaHead.LowerInner + 1e-4f ? front : 0f;
        // Zero from the jaw line upwards and 0.6 at the bottom ring, so the head's lower edge
        // moves with the neck skin it overlaps.
        float neck = 0.6f * Sculpt.Smooth(0f, VetlaHead.Bottom, h);
        return Sculpt.Mix((Jaw, jaw * (1f - neck)), (Head, (1f - jaw) * (1f - neck)), (Neck, neck));
    }

    static void HeadSkin(Sculpt s, Transform f, Transform[] bones)
    {
        var head = bones[Head];
        var (u0, v0, u1, v1) = FaceUv;
        var rings = VetlaHead.Rings;
        // Both indices run to their last value inclusive, hence Length - 1. The first and last
        // columns lie at the same place behind the head but carry opposite ends of the texture.
        s.Grid(HeadColumns, rings.Length - 1, (i, j) =>
        {
            float fcol = i / (float)HeadColumns;
            // Angle crowds the columns towards the face: the middle twenty of the forty cover only
            // about 1.07 radians to each side. The texture uses the same column fraction, so mesh
            // and painting must keep to the same mapping.
            float th = VetlaHead.Angle(fcol), h = rings[j];
            var p = VetlaHead.Point(th, h);
            var o = new Vector3(MathF.Sin(th), 0, MathF.Cos(th));
            // An exact match on floats works here because Rings holds these very constants.
            bool inner = h is VetlaHead.LowerInner or VetlaHead.UpperInner;
            // The dark of her mouth only between the corners of her lips.
            float row = inner && MathF.Abs(th) < VetlaHead.MouthCorner ? VetlaHead.MouthRow : VetlaHead.Row(h);
            return (At(f, head, p), Dir(f, head, o), new Vector2(Sculpt.Lerp(u0, u1, fcol), Sculpt.Lerp(v0, v1, row)), HeadWeight(th, h));
        });
    }

    // ---- hair, teeth and eyes -----------------------------------------------------------------------

    static Mesh HairMesh(Transform f, Transform[] bones)
    {
        var head = bones[Head];
        var s = new Sculpt();
        var (u0, v0, u1, v1) = HairUv;
        const int cols = 44, rows = 14;
        // A fixed seed gives the same hair on each run.
        var rnd = new System.Random(21);
        var ragged = Enumerable.Range(0, cols + 1).Select(_ => (float)rnd.NextDouble()).ToArray();
        // Columns 0 and cols meet at the back of the head, so they need the same raggedness or the
        // hair would split there.
        ragged[cols] = ragged[0];
        // Pulled back from a high forehead into a knot; behind and at the sides it hangs in thin grey strands.
        float Hairline(int i, float th)
        {
            // In front the line stays near 0.285, the high forehead; between 0.95 and 1.55 radians
            // it drops to the strands, whose ends reach from -0.03 down to as low as -0.23 by
            // their column's random value.
            float a = MathF.Abs(th);
            float strands = -0.03f - 0.2f * ragged[i] * Sculpt.Smooth(1.3f, 2.2f, a);
            return Sculpt.Lerp(0.285f - 0.02f * a, strands, Sculpt.Smooth(0.95f, 1.55f, a));
        }
        // Each column runs from the crown at t = 0 to its own hairline at t = 1, so long strands
        // have their rows spaced wider than short ones.
        s.Grid(cols, rows, (i, j) =>
        {
            float fcol = i / (float)cols;
            float th = VetlaHead.Angle(fcol);
            float lo = Hairline(i, th), t = j / (float)rows;
            float h = Sculpt.Lerp(VetlaHead.Top, lo, t);
            float a = MathF.Abs(th);
            // Measured on the absolute angle, so the knot is even on both sides of the seam at the
            // back.
            float bun = 0.075f * Sculpt.Bump(a, MathF.PI, 0.5f) * Sculpt.Bump(h, 0.3f, 0.05f);
            // Matted clumps: each column of strands stands off the skull by its own amount.
            float clump = 0.006f + 0.016f * ragged[(i * 7) % cols] * (0.4f + 0.6f * Sculpt.Smooth(0.33f, 0.1f, h));
            // The lift keeps hair clear of the skin: at least 0.01 in front, 0.012 more over the
            // back half, plus knot and clump. The clump's index (i * 7) % cols is 0 for both the
            // first and last column, so the seam stays closed here too.
            float lift = 0.01f + 0.012f * (1f - MathF.Max(MathF.Cos(th), 0f)) + bun + clump;
            // Below her skull the strands fall straight down.
            var p = VetlaHead.Point(th, MathF.Max(h, -0.02f), lift);
            // The point was taken at height -0.02 and only its height is replaced, so the strand
            // keeps the skull's width there instead of following the narrowing neck.
            if (h < -0.02f) p = p with { Y = h };
            // The strands below her skull fall straight and follow her neck a little.
            float neck = 0.5f * Sculpt.Smooth(0.05f, -0.2f, h);
            var o = new Vector3(MathF.Sin(th), 0.3f, MathF.Cos(th));
            return (At(f, head, p), Dir(f, head, o), new Vector2(Sculpt.Lerp(u0, u1, fcol), Sculpt.Lerp(v0, v1, t)),
                Sculpt.Mix((Head, 1f - neck), (Neck, neck)));
        }, doubleSided: true);
        // Loose strands fallen from the knot, hanging down past her cheeks.
        (float th, float top, float len)[] loose = { (-0.95f, 0.27f, 0.36f), (-0.78f, 0.29f, 0.3f), (0.82f, 0.28f, 0.4f), (1.02f, 0.26f, 0.32f), (-1.15f, 0.25f, 0.42f), (1.2f, 0.25f, 0.38f) };
        foreach (var (th0, top, len) in loose)
        {
            const int segments = 6;
            // Each strand is a ribbon one cell wide; i picks its left or right edge. Its
            // half-width shrinks from 0.035 to 0.014 radians at the tip, while the last term
            // drifts it away from the face.
            s.Grid(1, segments, (i, j) =>
            {
                float t = j / (float)segments;
                float h = top - len * t;
                float th = th0 + (i == 0 ? -0.035f : 0.035f) * (1f - 0.6f * t) + 0.08f * t * MathF.Sign(th0);
                // Off the skull it hangs, standing a little clear of the cheek.
                var p = VetlaHead.Point(th, MathF.Max(h, 0.02f), 0.012f + 0.02f * t);
                // The same trick as for the hanging hair, but from 0.02 down. A strand from 0.27
                // with length 0.36 ends at -0.09.
                if (h < 0.02f) p = p with { Y = h };
                float neck = 0.6f * Sculpt.Smooth(0.1f, -0.15f, h);
                var o = new Vector3(MathF.Sin(th), 0f, MathF.Cos(th));
                return (At(f, head, p), Dir(f, head, o), new Vector2(Sculpt.Lerp(u0, u1, 0.3f + 0.1f * i), Sculpt.Lerp(v0, v1, t)),
                    Sculpt.Mix((Head, 1f - neck), (Neck, neck)));
            }, doubleSided: true);
        }
        return s.Build("VetlaHair");
    }

    static Mesh TeethMesh(Transform f, Transform[] bones)
    {
        var head = bones[Head];
        var s = new Sculpt();
        // A few long crooked teeth, yellowed; two of the upper ones stand over her lower lip.
        (float th, float len, float w, bool upper, float lean)[] teeth =
        {
            (-0.3f, 0.026f, 0.011f, true, 0.1f), (-0.12f, 0.034f, 0.012f, true, -0.05f), (0.05f, 0.022f, 0.011f, true, 0.08f),
            (0.22f, 0.03f, 0.01f, true, -0.1f), (0.36f, 0.018f, 0.009f, true, 0f),
            (-0.25f, 0.02f, 0.01f, false, -0.1f), (-0.04f, 0.016f, 0.01f, false, 0.05f), (0.15f, 0.022f, 0.01f, false, 0.12f),
        };
        foreach (var (th, len, w, upper, lean) in teeth)
        {
            // The root sits 0.002 beyond the lip's edge and, by the negative extra, behind its
            // surface, so the gum end is hidden. The tip is pushed slightly outwards: an upper
            // tooth of 0.034 ends at height 0.034, in front of the lower lip at 0.056.
            float rootH = upper ? VetlaHead.UpperLip + 0.002f : VetlaHead.LowerLip - 0.002f;
            float dir = upper ? -1f : 1f;
            var root = VetlaHead.Point(th, rootH, -0.004f);
            var tip = VetlaHead.Point(th + lean * 0.2f, rootH + dir * len, 0.002f);
            var side = new Vector3(MathF.Cos(th), 0, -MathF.Sin(th)) * (w / 2f);
            var outward = new Vector3(MathF.Sin(th), 0, MathF.Cos(th));
            // Upper teeth stay with the head and lower ones ride the jaw, so the rows part when
            // the mouth opens.
            var bone = upper ? BoneWeight.One(Head) : BoneWeight.One(Jaw);
            int start = s.VertexCount;
            // A flat wedge with a little thickness: front and back faces.
            var back = -outward * 0.004f;
            // The texture coordinates are zero because the teeth's material has no texture.
            int a = s.Add(At(f, head, root - side), Dir(f, head, outward), Vector2.Zero, bone);
            int b2 = s.Add(At(f, head, root + side), Dir(f, head, outward), Vector2.Zero, bone);
            int c = s.Add(At(f, head, tip), Dir(f, head, outward), Vector2.Zero, bone);
            int a2 = s.Add(At(f, head, root - side + back), Dir(f, head, -outward), Vector2.Zero, bone);
            int b3 = s.Add(At(f, head, root + side + back), Dir(f, head, -outward), Vector2.Zero, bone);
            int c2 = s.Add(At(f, head, tip + back), Dir(f, head, -outward), Vector2.Zero, bone);
            // The back triangle lists its corners in the opposite order, so that it faces inwards,
            // away from the front one.
            s.Tri(a, b2, c); s.Tri(a2, c2, b3);
            s.EndPart(start);
        }
        return s.Build("VetlaTeeth");
    }

    static (Mesh eyes, Mesh pupils, Mesh glints) EyeMeshes(Transform f, Transform[] bones)
    {
        var head = bones[Head];
        var eyes = new Sculpt();
        var pupils = new Sculpt();
        var glints = new Sculpt();
        foreach (var side in new[] { -1f, 1f })
        {
            float th = VetlaHead.EyeAngle * side;
            // Set deep in the socket: the brow and the cheekbone shade them from above and below.
            var centre = VetlaHead.Point(th, VetlaHead.EyeHeight, -0.009f);
            // Only a quarter of the socket's sideways angle is used, so the eyes look almost
            // parallel, ahead and slightly down, rather than outwards.
            var look = Vector3.Normalize(new Vector3(MathF.Sin(th) * 0.25f, -0.05f, 1f));
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, look));
            // The bone weight is only there to fill the argument; ToHead drops it.
            eyes.Sphere(At(f, head, centre), new Vector3(0.02f, 0.018f, 0.02f), 6, new Vector2(0.5f, 0.5f), BoneWeight.One(0),
                Dir(f, head, right), Dir(f, head, look));
            // Pushed 0.017 along the gaze, so the flat pupil stands just proud of the eyeball's
            // 0.02 and is not swallowed by it. The glints go further out for the same reason.
            pupils.Sphere(At(f, head, centre + look * 0.017f), new Vector3(0.0075f, 0.0085f, 0.004f), 4, new Vector2(0.5f, 0.5f), BoneWeight.One(0),
                Dir(f, head, right), Dir(f, head, look));
            // A pinpoint of light on each pupil.
            glints.Sphere(At(f, head, centre + look * 0.0205f + right * 0.004f + Vector3.UnitY * 0.004f), new Vector3(0.0022f), 3, new Vector2(0.5f, 0.5f), BoneWeight.One(0),
                Dir(f, head, right), Dir(f, head, look));
        }
        // Both are drawn in the head's space (rigid, under the head).
        return (ToHead(eyes.Build("VetlaEyeballs"), f, head), ToHead(pupils.Build("VetlaPupils"), f, head), ToHead(glints.Build("VetlaGlints"), f, head));
    }

    /// <summary>
    /// Rewrites the mesh in place and returns the same one. The eye objects hang under the head
    /// without an offset, so vertices left in the figure's space would be moved by the head's
    /// transform a second time.
    /// </summary>
    static Mesh ToHead(Mesh m, Transform f, Transform head)
    {
        for (int i = 0; i < m.vertices.Length; i++)
        {
            m.vertices[i] = head.InverseTransformPoint(f.TransformPoint(m.vertices[i]));
            // Normals go through the direction transforms, which leave out the position, and are
            // brought back to unit length.
            m.normals[i] = Vector3.Normalize(head.InverseTransformDirection(f.TransformDirection(m.normals[i])));
        }
        // A plain MeshRenderer draws these and the head's transform moves them, so no weights are
        // needed.
        m.boneWeights = null;
        // Comes after the vertex and normal arrays have been edited directly, so that the mesh
        // knows of the new contents.
        m.MarkChanged();
        return m;
    }
}
