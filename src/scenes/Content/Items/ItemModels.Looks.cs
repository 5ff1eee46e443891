/*
 * Builds the visible mesh of an item from its model name. LookOf looks the name up in the Looks
 * table and runs the recipe found there; a name without a recipe goes to FromParts, which merges
 * the item's primitive parts instead. Nearly every recipe opens a new Look, adds coloured boxes,
 * turned pieces, bars and outlines in the item's own coordinates, and ends with Done, which turns
 * the collected vertices into one mesh. LookOf stores nothing, so each call builds the mesh again
 * and sharing it is up to the caller. The sizes here are separate from the parts that give the
 * collider, so a changed look does not move the collider.
 */
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Content.Items;

/// <summary>Each item's look as one small vertex-coloured mesh: a key with its bow, shank and bit, turned vases,
/// a swept crowbar. One draw per item; the parts in <see cref="ItemModels.Parts"/> still give its collider.</summary>
public static partial class ItemModels
{
    /// <summary>Collects coloured pieces into one mesh.</summary>
    sealed class Look
    {
        /// <summary>
        /// Every Add appends to this one builder and nothing empties it, so each item needs a Look
        /// of its own.
        /// </summary>
        readonly MeshBuilder _mb = new();

        /// <summary>
        /// Every other piece method ends here. The scale is nullable because a default Vector3 is
        /// zero and would flatten the piece to a point; null stands for full size.
        /// </summary>
        public void Add(Mesh m, Color c, Vector3 at, Vector3 euler = default, Vector3? scale = null)
        {
            // Remembers where the new piece begins, so the loop below colours its vertices and
            // leaves earlier pieces as they are.
            int first = _mb.VertexCount;
            // The order matters: the piece is scaled along its own axes, then turned, then moved.
            // With the translation first, the offset would be scaled and rotated too and the piece
            // would land elsewhere.
            var t = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Rot.Euler(euler)) * Matrix4x4.CreateTranslation(at);
            _mb.Append(m, t);
            for (int i = first; i < _mb.VertexCount; i++) _mb.SetColor(i, c);
        }

        /// <summary>
        /// The bevel is a fifth of the shortest side, so it can never eat up a thin box: a board of
        /// 0.5 x 0.02 x 0.36 gets 0.004.
        /// </summary>
        public void Box(Vector3 size, Color c, Vector3 at, Vector3 euler = default)
            => Add(MeshShapes.BevelBox(size, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.2f), c, at, euler);

        /// <summary>A turned piece standing on <paramref name="at"/>, or lying along z when <paramref name="lying"/>.</summary>
        public void Turned(Vector2[] profile, Color c, Vector3 at, int segments = 8, bool lying = false, Vector3 euler = default)
            => Add(MeshShapes.Lathe(profile, segments), c, at, lying ? euler + new Vector3(90, 0, 0) : euler);

        /// <summary>A round bar of <paramref name="radius"/> along a path.</summary>
        public void Bar(Vector3[] path, float radius, Color c, int sides = 6, bool closed = false, Vector3? up = null)
        {
            // The cross-section is a regular polygon with its corners at the radius, so a bar with
            // 4 sides is a square rod measured across its corners. The path is already in item
            // coordinates, which is why the piece is added at zero. The up vector orients the
            // section and must not run parallel to the path.
            var sec = new Vector2[sides];
            for (int i = 0; i < sides; i++) sec[i] = new Vector2(MathF.Cos(i * MathF.Tau / sides), MathF.Sin(i * MathF.Tau / sides)) * radius;
            Add(MeshShapes.Sweep(sec, path, up ?? V3.Up, closedPath: closed), c, Vector3.Zero);
        }

        /// <summary>A flat outline (in x, z) raised <paramref name="thick"/> from <paramref name="y"/>.</summary>
        public void Slab(Vector2[] outline, float y, float thick, Color c)
            => Add(MeshShapes.Sweep(outline, new[] { new Vector3(0, y, 0), new Vector3(0, y + thick, 0) }, V3.Forward), c, Vector3.Zero);

        /// <summary>A side outline (in z, y) given <paramref name="width"/> across x.</summary>
        public void Side(Vector2[] outline, float width, Color c, float x = 0)
        {
            // The outline is swept along x, and its z is negated on the way into the section so
            // that positive z in the outline comes out as positive z on the item. The copy also
            // leaves the caller's array untouched, which matters for the shared StockSide.
            var sec = outline.Select(p => new Vector2(-p.X, p.Y)).ToArray();
            // The sweep runs half the width to either side of x, so x is the middle of the piece
            // and not its edge.
            Add(MeshShapes.Sweep(sec, new[] { new Vector3(x - width / 2, 0, 0), new Vector3(x + width / 2, 0, 0) }, V3.Up), c, Vector3.Zero);
        }

        /// <summary>
        /// The outline has a diameter of 1, so the size gives full width, height and depth, not
        /// radii, and the position is the ball's centre. A ball 0.07 high placed at y 0.035 just
        /// touches zero.
        /// </summary>
        public void Ball(Vector3 size, Color c, Vector3 at, int segments = 6, int rings = 4)
            => Add(MeshShapes.Lathe(Ellipse(rings), segments), c, at, default, size);

        /// <summary>
        /// The name does not identify a model: all six looks made by KeyLook return a mesh called
        /// "key".
        /// </summary>
        public Mesh Done(string name) => _mb.ToMesh(name);
    }

    /// <summary>
    /// One point of a turned profile: distance from the axis, then height along it. Profiles run
    /// from bottom to top, and those that begin and end at radius 0 close their own ends; the few
    /// that do not are open bands laid over another piece.
    /// </summary>
    static Vector2 P(float r, float h) => new(r, h);

    /// <summary>A unit ball's outline, bottom to top, centred on the origin.</summary>
    static Vector2[] Ellipse(int rings)
    {
        // Gives one point more than there are rings, stepping half a turn from the bottom pole to
        // the top. With 4 rings the points are (0, -0.5), (0.354, -0.354), (0.5, 0), (0.354,
        // 0.354) and (0, 0.5). It takes at least 2 rings to enclose any volume.
        var p = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float a = MathF.PI * i / rings;
            p[i] = new Vector2(MathF.Sin(a) * 0.5f, -MathF.Cos(a) * 0.5f);
        }
        // The sine of a float pi is a tiny negative number, not zero. Setting both poles to
        // exactly 0 keeps the ends on the axis, without a pinhole or a negative radius.
        p[0].X = p[rings].X = 0;
        return p;
    }

    /// <summary>
    /// A level ring around (0, y, z0), starting on the positive x side. The first point is not
    /// repeated at the end, so a bar along it has to be closed or a gap is left in the last step.
    /// </summary>
    static Vector3[] Circle(float r, float y, int n, float z0 = 0)
    {
        var p = new Vector3[n];
        for (int i = 0; i < n; i++) p[i] = new Vector3(MathF.Cos(i * MathF.Tau / n) * r, y, z0 + MathF.Sin(i * MathF.Tau / n) * r);
        return p;
    }

    /// <summary>
    /// The key lies along z with its bow at the negative end and its bit at the positive one. Every
    /// measure is multiplied by the size, so the proportions hold from 0.85 to 1.6; a new piece
    /// must be multiplied as well. Without a bow colour the bow takes the key's own.
    /// </summary>
    static Mesh KeyLook(Color c, float size = 1f, Color? bow = null)
    {
        var l = new Look();
        float s = size, y = 0.01f * s;
        l.Bar(Circle(0.019f * s, y, 8, -0.04f * s), 0.0045f * s, bow ?? c, 4, closed: true);
        // The shank starts at z -0.02, inside the rim of the bow, whose centre line passes at
        // -0.021, so the two pieces overlap and no gap shows.
        l.Bar(new[] { new Vector3(0, y, -0.02f * s), new Vector3(0, y, 0.075f * s) }, 0.0045f * s, c, 5);
        l.Box(new Vector3(0.008f, 0.006f, 0.01f) * s, c, new Vector3(0, y, -0.018f * s));
        // The bit: a flag with two teeth cut in it.
        l.Box(new Vector3(0.018f, 0.006f, 0.007f) * s, c, new Vector3(0.01f * s, y, 0.07f * s));
        // The cuts are simply the gaps between three boxes of different length. Each box starts at
        // x 0.001, inside the shank's radius of 0.0045, so the teeth stay attached to it.
        l.Box(new Vector3(0.014f, 0.006f, 0.006f) * s, c, new Vector3(0.008f * s, y, 0.056f * s));
        l.Box(new Vector3(0.02f, 0.006f, 0.005f) * s, c, new Vector3(0.011f * s, y, 0.045f * s));
        return l.Done("key");
    }

    static Mesh VaseLook(Color c, Color band)
    {
        var l = new Look();
        // The last point returns to the axis at 0.325, just below the lip at 0.33, so the mouth is
        // a shallow dip and the vase is not hollow.
        l.Turned(new[] { P(0, 0), P(0.055f, 0), P(0.06f, 0.015f), P(0.1f, 0.08f), P(0.1f, 0.15f), P(0.07f, 0.23f), P(0.04f, 0.28f), P(0.042f, 0.31f), P(0.055f, 0.33f), P(0, 0.325f) }, c, Vector3.Zero, 10);
        // The band starts level with the wall at radius 0.1, swells to 0.102 and then sinks into
        // the body, so it shows from height 0.11 to about 0.136. It needs the same 10 segments as
        // the body, or the body's corners would poke through its flat sides.
        l.Turned(new[] { P(0.1f, 0.11f), P(0.102f, 0.13f), P(0.095f, 0.15f), P(0.09f, 0.15f) }, band, Vector3.Zero, 10);
        return l.Done("vase");
    }

    /// <summary>
    /// The measure passed in lies between the root and tip diameters: the teeth reach 1.15 times it
    /// and the roots 0.92 times. For 0.3 that means 12 teeth between radius 0.138 and 0.1725; for
    /// 0.22, 9 teeth between 0.1012 and 0.1265.
    /// </summary>
    static Mesh CogLook(float d)
    {
        var l = new Look();
        int teeth = d > 0.25f ? 12 : 9;
        float ro = d * 0.575f, ri = d * 0.46f;
        var o = new List<Vector2>();
        for (int i = 0; i < teeth; i++)
        {
            // Each tooth takes an equal share of the turn and adds four corners at fractions of
            // it: root, tip, tip, root. With 12 teeth the share is 30 degrees and the corners fall
            // at 0, 6, 15 and 21, leaving a gap until the next tooth at 30. The corners must stay
            // in rising order or the outline would cross itself.
            float a = i * MathF.Tau / teeth, w = MathF.Tau / teeth;
            foreach (var (f, r) in new[] { (0f, ri), (0.2f, ro), (0.5f, ro), (0.7f, ri) })
                o.Add(new Vector2(MathF.Cos(a + f * w), MathF.Sin(a + f * w)) * r);
        }
        l.Slab(o.ToArray(), 0, 0.035f, Rust);
        // The hub rises to 0.055, above the slab at 0.035 and the spokes at 0.046, so it covers
        // the point where the spokes cross. The four spoke boxes run right through the centre and
        // so read as eight arms.
        l.Turned(new[] { P(0, 0), P(d * 0.14f, 0), P(d * 0.14f, 0.055f), P(0, 0.055f) }, Dark, Vector3.Zero, 8);
        // Spokes read through the dark between them.
        for (int i = 0; i < 4; i++) l.Box(new Vector3(d * 0.75f, 0.012f, d * 0.08f), new Color(0.35f, 0.17f, 0.08f), new Vector3(0, 0.04f, 0), new Vector3(0, i * 45f, 0));
        return l.Done("cog");
    }

    static Mesh BoardPiece(Color c)
    {
        var l = new Look();
        l.Box(new Vector3(0.5f, 0.02f, 0.36f), c, new Vector3(0, 0.01f, 0));
        // Split along its grain and nailed: a piece of a broken board.
        var dark = new Color(c.r * 0.6f, c.g * 0.6f, c.b * 0.6f);
        // The grain lines are centred on the board's top at 0.02, half sunk and half showing. A
        // face exactly level with the top would flicker against it.
        for (int i = -1; i <= 1; i++) l.Box(new Vector3(0.5f, 0.004f, 0.006f), dark, new Vector3(0, 0.02f, i * 0.11f));
        foreach (var x in new[] { -0.22f, 0.22f }) foreach (var z in new[] { -0.12f, 0.12f })
            l.Turned(new[] { P(0, 0), P(0.008f, 0), P(0.008f, 0.006f), P(0, 0.006f) }, Steel, new Vector3(x, 0.02f, z), 5);
        return l.Done("board");
    }

    /// <summary>
    /// Two tapering tubes side by side with a rib on top, centred on z and reaching half the length
    /// each way, thick end towards negative z. A length of 0.6 at z 0.2 runs from -0.1 to 0.5. The
    /// tubes sit 0.026 apart, less than two breech radii of 0.014, so they merge at the back and
    /// part slightly at the muzzle.
    /// </summary>
    static void GunBarrels(float len, float z, Look l)
    {
        l.Turned(new[] { P(0, 0), P(0.014f, 0), P(0.012f, len), P(0, len) }, Dark, new Vector3(-0.013f, 0.04f, z - len / 2), 8, lying: true);
        l.Turned(new[] { P(0, 0), P(0.014f, 0), P(0.012f, len), P(0, len) }, Dark, new Vector3(0.013f, 0.04f, z - len / 2), 8, lying: true);
        l.Box(new Vector3(0.008f, 0.006f, len * 0.95f), Steel, new Vector3(0, 0.056f, z));
    }

    /// <summary>
    /// The stock's side as (z, y) points, with the butt at z -0.2. Both the whole shotgun and its
    /// loose stock use it, each shifting a copy along z, so a change here alters both and their
    /// neighbouring pieces must still meet it.
    /// </summary>
    static readonly Vector2[] StockSide =
    {
        new(0.1f, 0.035f), new(0.1f, 0.055f), new(0.02f, 0.06f), new(-0.15f, 0.07f), new(-0.16f, 0.09f), new(-0.2f, 0.095f), new(-0.2f, 0.0f), new(-0.1f, 0.03f), new(0.02f, 0.035f),
    };

    /// <summary>
    /// Keys are matched exactly, including case, and the casing varies between entries ("safeKey"
    /// but "specialkey"). A misspelt key raises no error here; the lookup just falls through to
    /// FromParts. The recipes read the colours when they are run, so the table does not depend on
    /// the colour fields being set before it.
    /// </summary>
    static readonly Dictionary<string, Func<Mesh>> Looks = new(StringComparer.Ordinal)
    {
        ["safeKey"] = () => KeyLook(Steel),
        ["exitKey"] = () => KeyLook(Brass, 1.15f),
        ["hanglockKey"] = () => KeyLook(new Color(0.6f, 0.45f, 0.3f), 0.85f),
        ["playhouseKey"] = () => KeyLook(Brass, 0.9f, Green),
        ["weaponKey"] = () => KeyLook(Black, 1f, Steel),
        ["specialkey"] = () => KeyLook(Brass, 1.6f, Red),
        ["vas"] = () => VaseLook(China, Blue),
        ["vas2"] = () => VaseLook(new Color(0.35f, 0.5f, 0.7f), Paper),
        ["kugg1"] = () => CogLook(0.3f),
        ["kugg2"] = () => CogLook(0.22f),
        ["tb1"] = () => BoardPiece(new Color(0.25f, 0.2f, 0.15f)),
        ["tb2"] = () => BoardPiece(new Color(0.3f, 0.22f, 0.2f)),
        ["tb3"] = () => BoardPiece(new Color(0.22f, 0.24f, 0.2f)),
        ["tb4"] = () => BoardPiece(new Color(0.28f, 0.26f, 0.18f)),
        ["carKey"] = () =>
        {
            var l = new Look();
            l.Box(new Vector3(0.035f, 0.016f, 0.045f), Black, new Vector3(0, 0.01f, -0.04f));
            l.Box(new Vector3(0.014f, 0.004f, 0.06f), Steel, new Vector3(0, 0.01f, 0.02f));
            l.Box(new Vector3(0.006f, 0.006f, 0.04f), Steel, new Vector3(0.004f, 0.01f, 0.025f));
            // The ring's path starts where the black head ends, at about z -0.062, so the thin bar
            // touches it.
            l.Bar(Circle(0.008f, 0.01f, 6, -0.07f), 0.002f, Steel, 4, closed: true);
            return l.Done("carKey");
        },
        ["hammare"] = () =>
        {
            var l = new Look();
            // Lying down, the handle runs from z -0.2 to 0.1 and ends just inside the head, which
            // begins at 0.0975.
            l.Turned(new[] { P(0, 0), P(0.016f, 0), P(0.019f, 0.05f), P(0.014f, 0.2f), P(0.012f, 0.3f), P(0, 0.3f) }, Wood, new Vector3(0, 0.02f, -0.2f), 6, lying: true);
            l.Box(new Vector3(0.07f, 0.04f, 0.045f), Steel, new Vector3(0.02f, 0.03f, 0.12f));
            // Turning by -90 degrees about z points the profile's height along positive x, so the
            // striking face grows outwards from x 0.055, where the head box ends.
            l.Turned(new[] { P(0, 0), P(0.022f, 0), P(0.022f, 0.03f), P(0, 0.03f) }, Steel, new Vector3(0.055f, 0.03f, 0.12f), 8, euler: new Vector3(0, 0, -90));
            // The claw: two curved prongs.
            foreach (var z in new[] { -0.01f, 0.01f })
                l.Bar(new[] { new Vector3(-0.015f, 0.03f, 0.12f + z), new Vector3(-0.045f, 0.025f, 0.12f + z), new Vector3(-0.07f, 0.01f, 0.12f + z) }, 0.008f, Steel, 4);
            return l.Done("hammer");
        },
        ["avbitare"] = () =>
        {
            var l = new Look();
            // The factor s mirrors one half of the tool across x = 0. Handle and jaw both start at
            // the pivot at z 0.03; the handle spreads to 0.03 at its end while the jaw closes to
            // 0.002, where the two bars overlap.
            foreach (var s in new[] { -1f, 1f })
            {
                l.Bar(new[] { new Vector3(s * 0.006f, 0.015f, 0.03f), new Vector3(s * 0.02f, 0.015f, -0.03f), new Vector3(s * 0.03f, 0.015f, -0.12f) }, 0.011f, Red, 6);
                l.Bar(new[] { new Vector3(s * 0.006f, 0.015f, 0.03f), new Vector3(s * 0.012f, 0.015f, 0.06f), new Vector3(s * 0.002f, 0.015f, 0.095f) }, 0.008f, Steel, 4);
            }
            l.Turned(new[] { P(0, 0), P(0.01f, 0), P(0.01f, 0.02f), P(0, 0.02f) }, Dark, new Vector3(0, 0.005f, 0.03f), 6);
            return l.Done("cutter");
        },
        ["screwdriver"] = () =>
        {
            var l = new Look();
            l.Turned(new[] { P(0, 0), P(0.014f, 0), P(0.018f, 0.02f), P(0.018f, 0.08f), P(0.012f, 0.1f), P(0.008f, 0.105f), P(0, 0.105f) }, Yellow, new Vector3(0, 0.02f, -0.1f), 6, lying: true);
            // The shaft starts at z 0 while the handle reaches 0.005, so the joint is buried in
            // the handle.
            l.Turned(new[] { P(0, 0), P(0.004f, 0), P(0.004f, 0.12f), P(0.0015f, 0.135f), P(0, 0.135f) }, Steel, new Vector3(0, 0.02f, 0.0f), 6, lying: true);
            return l.Done("screwdriver");
        },
        ["planka"] = () =>
        {
            var l = new Look();
            l.Box(new Vector3(0.2f, 0.04f, 1.6f), Wood, new Vector3(0, 0.02f, 0));
            for (int i = -1; i <= 1; i += 2) l.Box(new Vector3(0.006f, 0.004f, 1.5f), new Color(0.3f, 0.2f, 0.11f), new Vector3(i * 0.05f, 0.04f, 0));
            // Each nail starts at the underside and goes up through the plank, whose top is at
            // 0.04, leaving about 0.016 and the wider head showing.
            foreach (var z in new[] { -0.7f, 0.72f })
                l.Turned(new[] { P(0, 0), P(0.005f, 0), P(0.005f, 0.05f), P(0.01f, 0.055f), P(0, 0.056f) }, Rust, new Vector3(0.03f, 0.0f, z), 5);
            return l.Done("plank");
        },
        ["battery"] = () =>
        {
            var l = new Look();
            l.Turned(new[] { P(0, 0), P(0.025f, 0), P(0.025f, 0.08f), P(0, 0.08f) }, Blue, Vector3.Zero, 10);
            l.Turned(new[] { P(0, 0.08f), P(0.025f, 0.08f), P(0.025f, 0.12f), P(0.012f, 0.12f), P(0.01f, 0.13f), P(0, 0.13f) }, Steel, Vector3.Zero, 10);
            // An open band half a millimetre outside the case, hiding the seam at 0.08. It must
            // keep the case's 10 segments: the middle of its flat sides is only 0.0243 from the
            // axis, less than the case's corners at 0.025, so corners that did not line up would
            // show through.
            l.Turned(new[] { P(0.0255f, 0.076f), P(0.0255f, 0.084f) }, Black, Vector3.Zero, 10);
            return l.Done("battery");
        },
        ["melon"] = () =>
        {
            // Dark and light stripes from stalk to stalk.
            var m = MeshShapes.Lathe(Ellipse(6), 12);
            // This look uses the builder directly, because Look gives a whole piece one colour and
            // the stripes need a colour for each vertex.
            var mb = new MeshBuilder();
            mb.Append(m, Matrix4x4.CreateScale(0.3f, 0.24f, 0.24f) * Matrix4x4.CreateFromQuaternion(Rot.Euler(0, 0, 90)) * Matrix4x4.CreateTranslation(0, 0.12f, 0));
            for (int i = 0; i < mb.VertexCount; i++)
            {
                var p = mb.Position(i);
                // The angle around the x axis, where the quarter turn has laid the ball's poles.
                // The builder returns positions after the transform, so the centre height of 0.12
                // has to be taken off first, and must change along with the translation above.
                float a = MathF.Atan2(p.Z, p.Y - 0.12f);
                // Maps the angle to a stripe number from 0 to 12, even ones dark. An angle of 0
                // gives 6.25, so 6 and dark. The added 0.25 keeps vertex columns off the borders:
                // the unequal scale moves a column from 30 degrees to about 24.8, which gives 7.08
                // with it but 6.83, the same stripe as its neighbour, without. Both -pi and pi
                // come out even, so the seam keeps one colour.
                bool stripe = ((int)MathF.Floor((a + MathF.PI) / MathF.Tau * 12 + 0.25f) & 1) == 0;
                mb.SetColor(i, stripe ? new Color(0.14f, 0.33f, 0.12f) : new Color(0.38f, 0.6f, 0.28f));
            }
            return mb.ToMesh("melon");
        },
        ["teddy"] = () =>
        {
            var l = new Look();
            var fur = new Color(0.42f, 0.29f, 0.17f); var muzzle = new Color(0.7f, 0.58f, 0.42f);
            l.Ball(new Vector3(0.22f, 0.26f, 0.18f), fur, new Vector3(0, 0.15f, 0), 8, 5);
            l.Ball(new Vector3(0.17f, 0.16f, 0.15f), fur, new Vector3(0, 0.34f, 0), 8, 5);
            l.Ball(new Vector3(0.07f, 0.05f, 0.06f), muzzle, new Vector3(0, 0.325f, 0.07f));
            l.Ball(new Vector3(0.02f, 0.015f, 0.015f), Black, new Vector3(0, 0.34f, 0.1f), 4, 3);
            // Ears, eyes, arms and legs come in pairs mirrored across x = 0. The legs are what
            // rests on the ground: their lowest point is y 0, while the body stops at 0.02.
            foreach (var s in new[] { -1f, 1f })
            {
                l.Ball(new Vector3(0.06f, 0.06f, 0.03f), fur, new Vector3(s * 0.065f, 0.41f, 0));
                l.Ball(new Vector3(0.018f, 0.018f, 0.01f), Black, new Vector3(s * 0.035f, 0.36f, 0.072f), 4, 3);
                l.Ball(new Vector3(0.07f, 0.14f, 0.07f), fur, new Vector3(s * 0.12f, 0.19f, 0.03f), 6, 4);
                l.Ball(new Vector3(0.08f, 0.07f, 0.12f), fur, new Vector3(s * 0.07f, 0.035f, 0.06f), 6, 4);
            }
            return l.Done("teddy");
        },
        ["brunnsvev"] = () =>
        {
            var l = new Look();
            l.Bar(new[] { new Vector3(0, 0.02f, -0.2f), new Vector3(0, 0.02f, 0.2f), new Vector3(0.2f, 0.02f, 0.2f) }, 0.015f, Rust, 6);
            l.Box(new Vector3(0.045f, 0.045f, 0.05f), Dark, new Vector3(0, 0.02f, -0.19f));
            // The grip stands upright at the end of the arm, starting at y 0.01, inside the bar,
            // so that it joins the crank.
            l.Turned(new[] { P(0, 0), P(0.022f, 0), P(0.026f, 0.06f), P(0.022f, 0.12f), P(0, 0.12f) }, Wood, new Vector3(0.2f, 0.01f, 0.2f), 6);
            return l.Done("crank");
        },
        ["oldShotgun"] = () =>
        {
            var l = new Look();
            GunBarrels(0.6f, 0.2f, l);
            l.Box(new Vector3(0.05f, 0.03f, 0.22f), Wood, new Vector3(0, 0.022f, 0.15f));
            // This box spans z -0.17 to -0.07 and hides both joints: the barrels begin at -0.1 and
            // the shifted stock at -0.06, reaching back to -0.36.
            l.Box(new Vector3(0.05f, 0.05f, 0.1f), Dark, new Vector3(0, 0.04f, -0.12f));
            l.Side(StockSide.Select(p => new Vector2(p.X - 0.16f, p.Y)).ToArray(), 0.045f, Wood);
            // The guard bends within the plane x = 0, so V3.Right is at right angles to every
            // stretch of it and the section cannot twist.
            l.Bar(new[] { new Vector3(0, 0.015f, -0.1f), new Vector3(0, -0.005f, -0.12f), new Vector3(0, 0.005f, -0.15f) }, 0.004f, Dark, 4, up: V3.Right);
            return l.Done("shotgun");
        },
        ["gunDel1"] = () =>
        {
            var l = new Look();
            GunBarrels(0.5f, 0.04f, l);
            l.Box(new Vector3(0.05f, 0.03f, 0.18f), Wood, new Vector3(0, 0.022f, -0.08f));
            l.Box(new Vector3(0.04f, 0.04f, 0.03f), Steel, new Vector3(0, 0.04f, -0.22f));
            return l.Done("barrels");
        },
        ["gunDel2"] = () =>
        {
            var l = new Look();
            // Shifted by 0.03, the stock runs from z 0.13 back to -0.17, which is where the butt
            // plate below is centred; the two numbers belong together.
            l.Side(StockSide.Select(p => new Vector2(p.X + 0.03f, p.Y)).ToArray(), 0.05f, Wood);
            l.Box(new Vector3(0.052f, 0.1f, 0.012f), Black, new Vector3(0, 0.05f, -0.17f));
            return l.Done("stock");
        },
        ["gunDel3"] = () =>
        {
            var l = new Look();
            l.Box(new Vector3(0.06f, 0.05f, 0.12f), Dark, new Vector3(0, 0.035f, 0));
            l.Turned(new[] { P(0, 0), P(0.008f, 0), P(0.008f, 0.06f), P(0, 0.06f) }, Steel, new Vector3(0, 0.045f, 0.05f), 6, lying: true);
            // Both ends of the guard sit at y 0.012, just above the box's underside at 0.01, so
            // the loop is rooted in the box. The trigger below hangs inside it.
            l.Bar(new[] { new Vector3(0, 0.012f, 0.02f), new Vector3(0, -0.01f, 0.0f), new Vector3(0, -0.005f, -0.04f), new Vector3(0, 0.012f, -0.045f) }, 0.004f, Dark, 4, up: V3.Right);
            l.Box(new Vector3(0.006f, 0.025f, 0.006f), Steel, new Vector3(0, 0.0f, -0.01f), new Vector3(20, 0, 0));
            l.Box(new Vector3(0.01f, 0.03f, 0.015f), Steel, new Vector3(0, 0.07f, -0.05f), new Vector3(-30, 0, 0));
            return l.Done("action");
        },
        ["topplock"] = () =>
        {
            var l = new Look();
            l.Box(new Vector3(0.5f, 0.1f, 0.2f), Steel, new Vector3(0, 0.05f, 0));
            l.Box(new Vector3(0.42f, 0.01f, 0.14f), Dark, new Vector3(0, 0.1f, 0));
            foreach (var x in new[] { -0.15f, 0f, 0.15f })
            {
                l.Turned(new[] { P(0, 0), P(0.028f, 0), P(0.028f, 0.02f), P(0.022f, 0.03f), P(0, 0.03f) }, Dark, new Vector3(x, 0.1f, 0), 10);
                l.Box(new Vector3(0.006f, 0.006f, 0.02f), Paper, new Vector3(x, 0.13f, 0.012f));
            }
            return l.Done("combination");
        },
        ["carbattery"] = () =>
        {
            var l = new Look();
            l.Box(new Vector3(0.3f, 0.16f, 0.18f), Black, new Vector3(0, 0.08f, 0));
            l.Box(new Vector3(0.3f, 0.02f, 0.18f), new Color(0.2f, 0.2f, 0.22f), new Vector3(0, 0.17f, 0));
            // Six caps in a row from x -0.1 to 0.1, standing on the lid's top at 0.18. They keep
            // to negative z, which leaves the other side free for the two terminals.
            for (int i = 0; i < 6; i++) l.Turned(new[] { P(0, 0), P(0.012f, 0), P(0.012f, 0.006f), P(0, 0.006f) }, Yellow, new Vector3(-0.1f + i * 0.04f, 0.18f, -0.04f), 6);
            l.Turned(new[] { P(0, 0), P(0.016f, 0), P(0.013f, 0.025f), P(0, 0.025f) }, Red, new Vector3(-0.1f, 0.175f, 0.04f), 8);
            l.Turned(new[] { P(0, 0), P(0.016f, 0), P(0.013f, 0.025f), P(0, 0.025f) }, Steel, new Vector3(0.1f, 0.175f, 0.04f), 8);
            return l.Done("carbattery");
        },
        ["gascan"] = () =>
        {
            var l = new Look();
            l.Box(new Vector3(0.3f, 0.28f, 0.14f), Red, new Vector3(0, 0.14f, 0));
            var darkRed = new Color(0.5f, 0.06f, 0.05f);
            // The pressed cross on each side.
            foreach (var z in new[] { -0.072f, 0.072f })
                foreach (var r in new[] { 38f, -38f })
                    l.Box(new Vector3(0.3f, 0.03f, 0.008f), darkRed, new Vector3(0, 0.14f, z), new Vector3(0, 0, r));
            // Three posts carry the grip. They run from 0.275 to 0.325, so they sink slightly into
            // the body's top at 0.28 and into the bar that starts at 0.32. The bar is centred on
            // the middle post; the far side is left for the spout.
            foreach (var x in new[] { -0.09f, -0.03f, 0.03f })
                l.Box(new Vector3(0.02f, 0.05f, 0.03f), Red, new Vector3(x, 0.3f, 0));
            l.Box(new Vector3(0.14f, 0.02f, 0.03f), Red, new Vector3(-0.03f, 0.33f, 0));
            l.Turned(new[] { P(0, 0), P(0.022f, 0), P(0.022f, 0.05f), P(0, 0.05f) }, Dark, new Vector3(0.1f, 0.27f, 0), 8);
            return l.Done("gascan");
        },
        ["wrench"] = () =>
        {
            var l = new Look();
            l.Box(new Vector3(0.022f, 0.008f, 0.2f), Steel, new Vector3(0, 0.01f, 0));
            // An open jaw at one end, a ring at the other.
            l.Bar(new[] { new Vector3(-0.022f, 0.01f, 0.155f), new Vector3(-0.024f, 0.01f, 0.13f), new Vector3(-0.01f, 0.01f, 0.105f), new Vector3(0.01f, 0.01f, 0.105f), new Vector3(0.024f, 0.01f, 0.13f), new Vector3(0.022f, 0.01f, 0.155f) }, 0.007f, Steel, 4);
            // The ring's path comes as near as z -0.098 and the shank reaches -0.1, so they
            // overlap. The jaw meets the other end the same way.
            l.Bar(Circle(0.017f, 0.01f, 8, -0.115f), 0.006f, Steel, 4, closed: true);
            return l.Done("wrench");
        },
        ["sparkplug"] = () =>
        {
            var l = new Look();
            l.Turned(new[] { P(0, 0), P(0.006f, 0), P(0.007f, 0.025f), P(0, 0.025f) }, Steel, Vector3.Zero, 6);
            // Each stacked section starts on the axis at the height where the one before ended,
            // 0.025 and then 0.045, so moving one height means moving its partner too.
            l.Turned(new[] { P(0, 0.025f), P(0.013f, 0.025f), P(0.013f, 0.045f), P(0, 0.045f) }, Steel, Vector3.Zero, 6);
            l.Turned(new[] { P(0, 0.045f), P(0.01f, 0.045f), P(0.011f, 0.06f), P(0.007f, 0.065f), P(0.008f, 0.075f), P(0.006f, 0.09f), P(0.003f, 0.1f), P(0, 0.1f) }, China, Vector3.Zero, 8);
            l.Box(new Vector3(0.003f, 0.006f, 0.003f), Steel, new Vector3(0.002f, -0.002f, 0));
            return l.Done("sparkplug");
        },
        ["meat"] = () =>
        {
            var l = new Look();
            l.Ball(new Vector3(0.2f, 0.08f, 0.14f), Meat, new Vector3(-0.01f, 0.04f, 0), 8, 4);
            l.Ball(new Vector3(0.12f, 0.03f, 0.08f), new Color(0.9f, 0.85f, 0.75f), new Vector3(-0.03f, 0.07f, 0), 6, 3);
            l.Turned(new[] { P(0, 0), P(0.01f, 0), P(0.01f, 0.07f), P(0.018f, 0.085f), P(0.012f, 0.1f), P(0, 0.1f) }, Paper, new Vector3(0.07f, 0.04f, 0), 6, euler: new Vector3(0, 0, -90));
            return l.Done("meat");
        },
        ["book"] = () =>
        {
            var l = new Look();
            var cover = new Color(0.35f, 0.08f, 0.1f);
            l.Box(new Vector3(0.16f, 0.008f, 0.24f), cover, new Vector3(0, 0.004f, 0));
            l.Box(new Vector3(0.16f, 0.008f, 0.24f), cover, new Vector3(0, 0.046f, 0));
            // The pages are a little thicker than the space between the covers, so no slit shows,
            // and 0.012 shorter than them, so the covers overhang. The shift of 0.004 moves them
            // away from the spine.
            l.Box(new Vector3(0.15f, 0.036f, 0.228f), Paper, new Vector3(0.004f, 0.025f, 0));
            l.Box(new Vector3(0.014f, 0.05f, 0.24f), cover, new Vector3(-0.075f, 0.025f, 0));
            l.Box(new Vector3(0.1f, 0.002f, 0.014f), Brass, new Vector3(0, 0.051f, 0.06f));
            return l.Done("book");
        },
        ["pepperspray"] = () =>
        {
            var l = new Look();
            l.Turned(new[] { P(0, 0), P(0.02f, 0), P(0.02f, 0.11f), P(0.015f, 0.12f), P(0, 0.12f) }, Red, Vector3.Zero, 10);
            l.Turned(new[] { P(0, 0.12f), P(0.012f, 0.12f), P(0.012f, 0.14f), P(0, 0.145f) }, Black, Vector3.Zero, 8);
            l.Box(new Vector3(0.006f, 0.006f, 0.01f), Black, new Vector3(0, 0.135f, 0.014f));
            // An open label band just outside the can, with the can's own 10 segments so that the
            // can's corners stay behind it.
            l.Turned(new[] { P(0.0205f, 0.04f), P(0.0205f, 0.08f) }, Yellow, Vector3.Zero, 10);
            return l.Done("spray");
        },
        ["remote"] = () =>
        {
            var l = new Look();
            l.Box(new Vector3(0.05f, 0.02f, 0.12f), Black, new Vector3(0, 0.01f, 0));
            l.Turned(new[] { P(0, 0), P(0.009f, 0), P(0.009f, 0.006f), P(0, 0.006f) }, Red, new Vector3(0, 0.019f, 0.03f), 8);
            // The remainder picks the column and the whole-number division picks the row, giving
            // two rows of two: buttons 0 and 1 at z -0.01, 2 and 3 at -0.03.
            for (int i = 0; i < 4; i++) l.Box(new Vector3(0.012f, 0.005f, 0.008f), Steel, new Vector3(i % 2 == 0 ? -0.011f : 0.011f, 0.021f, -0.01f - (i / 2) * 0.02f));
            l.Turned(new[] { P(0, 0), P(0.003f, 0), P(0.002f, 0.05f), P(0.004f, 0.053f), P(0, 0.056f) }, Steel, new Vector3(0.015f, 0.012f, 0.055f), 5, lying: true);
            return l.Done("remote");
        },
        ["birdSeed"] = () =>
        {
            var l = new Look();
            var sack = new Color(0.75f, 0.65f, 0.4f);
            var sections = new List<Vector3[]>();
            // Each entry is a height, a width and a depth. The bag narrows in depth from 0.08 to
            // 0.004 at the top, like a sack pressed flat. The corners are listed in the same order
            // at every height, because the loft joins them one to one.
            foreach (var (y, w, d) in new[] { (0f, 0.14f, 0.06f), (0.02f, 0.16f, 0.08f), (0.13f, 0.16f, 0.08f), (0.165f, 0.13f, 0.02f), (0.175f, 0.13f, 0.004f) })
                sections.Add(new[] { new Vector3(-w / 2, y, -d / 2), new Vector3(w / 2, y, -d / 2), new Vector3(w / 2, y, d / 2), new Vector3(-w / 2, y, d / 2) });
            l.Add(MeshShapes.Loft(sections, smooth: false), sack, Vector3.Zero);
            l.Box(new Vector3(0.14f, 0.02f, 0.012f), Yellow, new Vector3(0, 0.185f, 0));
            // The label: a bird on the front.
            l.Box(new Vector3(0.08f, 0.06f, 0.004f), Green, new Vector3(0, 0.08f, 0.041f));
            l.Ball(new Vector3(0.03f, 0.02f, 0.004f), Yellow, new Vector3(0, 0.08f, 0.044f), 5, 3);
            return l.Done("seedbag");
        },
        ["freezeTrap"] = () =>
        {
            var l = new Look();
            l.Turned(new[] { P(0, 0), P(0.2f, 0), P(0.2f, 0.012f), P(0.17f, 0.03f), P(0, 0.03f) }, new Color(0.5f, 0.75f, 0.95f), Vector3.Zero, 12);
            l.Turned(new[] { P(0, 0.03f), P(0.06f, 0.03f), P(0.06f, 0.07f), P(0.045f, 0.09f), P(0, 0.09f) }, Blue, Vector3.Zero, 8);
            // Six bars, each through the centre, give twelve rays at 30 degree steps. They are
            // half sunk in the disc's top at 0.03, reach 0.15, within its flat part of 0.17, and
            // cross under the hub.
            for (int i = 0; i < 6; i++) l.Box(new Vector3(0.3f, 0.01f, 0.012f), Paper, new Vector3(0, 0.03f, 0), new Vector3(0, i * 30f, 0));
            return l.Done("freeze");
        },
        ["kofot"] = () =>
        {
            // The hook's path turns almost straight down at its tip, where an up vector of V3.Up
            // would nearly line up with it. The whole bar lies in the plane x = 0, so V3.Right
            // stays at right angles to it throughout.
            var l = new Look();
            // A hexagonal bar: the hook at the near end, a bent split claw at the far one.
            l.Bar(new[]
            {
                new Vector3(0, 0.04f, 0.26f), new Vector3(0, 0.06f, 0.285f), new Vector3(0, 0.063f, 0.315f), new Vector3(0, 0.045f, 0.338f), new Vector3(0, 0.02f, 0.33f), new Vector3(0, 0.013f, 0.3f),
                new Vector3(0, 0.013f, -0.28f), new Vector3(0, 0.03f, -0.34f),
            }, 0.012f, Red, 6, up: V3.Right);
            l.Box(new Vector3(0.03f, 0.008f, 0.05f), Steel, new Vector3(0, 0.035f, -0.35f), new Vector3(-20, 0, 0));
            // The split is a black strip, not a real cut. It shares the claw's tilt, lies slightly
            // higher and reaches just past its end, so it reads as an open slot.
            l.Box(new Vector3(0.005f, 0.01f, 0.04f), Black, new Vector3(0, 0.037f, -0.36f), new Vector3(-20, 0, 0));
            return l.Done("crowbar");
        },
        ["arrow"] = () =>
        {
            var l = new Look();
            l.Turned(new[] { P(0, 0), P(0.005f, 0), P(0.005f, 0.44f), P(0, 0.44f) }, Wood, new Vector3(0, 0.01f, -0.22f), 5, lying: true);
            l.Turned(new[] { P(0, 0), P(0.011f, 0), P(0.006f, 0.025f), P(0, 0.05f) }, Steel, new Vector3(0, 0.01f, 0.21f), 4, lying: true);
            // Three vanes a third of a turn apart. The offset from the shaft is rotated by the
            // same angle as the vane itself, so each one stands straight out from the axis.
            foreach (var r in new[] { 0f, 120f, 240f })
                l.Box(new Vector3(0.002f, 0.02f, 0.06f), Red, new Vector3(0, 0.01f, -0.19f) + Vector3.Transform(new Vector3(0, 0.01f, 0), Rot.Euler(0, 0, r)), new Vector3(0, 0, r));
            return l.Done("arrow");
        },
        ["ammo"] = () =>
        {
            var l = new Look();
            foreach (var x in new[] { -0.015f, 0.015f })
            {
                l.Turned(new[] { P(0, 0), P(0.012f, 0), P(0.012f, 0.012f), P(0, 0.012f) }, Brass, new Vector3(x, 0, 0), 8);
                // The case starts where the brass ends, at 0.012, and is slightly narrower, so the
                // brass shows as a rim.
                l.Turned(new[] { P(0, 0.012f), P(0.011f, 0.012f), P(0.011f, 0.06f), P(0, 0.058f) }, Red, new Vector3(x, 0, 0), 8);
            }
            return l.Done("ammo");
        },
        ["armborst"] = () =>
        {
            var l = new Look();
            l.Box(new Vector3(0.06f, 0.05f, 0.5f), Wood, new Vector3(0, 0.03f, -0.08f));
            l.Side(new[] { new Vector2(-0.33f, 0.0f), new Vector2(-0.33f, 0.055f), new Vector2(-0.2f, 0.05f), new Vector2(-0.2f, 0.015f) }, 0.055f, Wood);
            l.Box(new Vector3(0.012f, 0.004f, 0.4f), Dark, new Vector3(0, 0.054f, -0.05f));
            // The limbs bow forwards; the string meets their tips.
            var limb = new[] { new Vector3(-0.3f, 0.03f, 0.1f), new Vector3(-0.15f, 0.03f, 0.15f), new Vector3(0, 0.03f, 0.17f), new Vector3(0.15f, 0.03f, 0.15f), new Vector3(0.3f, 0.03f, 0.1f) };
            l.Bar(limb, 0.018f, Dark, 4);
            // The string's ends repeat the first and last points of the limbs, so a change to one
            // must be made in both. Its middle is pulled back to z 0.02, which shows the bow
            // drawn.
            l.Bar(new[] { new Vector3(-0.3f, 0.03f, 0.1f), new Vector3(0, 0.03f, 0.02f), new Vector3(0.3f, 0.03f, 0.1f) }, 0.002f, Paper, 3);
            l.Bar(new[] { new Vector3(-0.04f, 0.03f, 0.18f), new Vector3(-0.04f, 0.03f, 0.24f), new Vector3(0.04f, 0.03f, 0.24f), new Vector3(0.04f, 0.03f, 0.18f) }, 0.007f, Steel, 4);
            l.Bar(new[] { new Vector3(0, 0.01f, -0.14f), new Vector3(0, -0.01f, -0.16f), new Vector3(0, 0.005f, -0.2f) }, 0.004f, Dark, 4, up: V3.Right);
            return l.Done("crossbow");
        },
        ["padlockCode"] = () =>
        {
            var l = new Look();
            l.Box(new Vector3(0.14f, 0.004f, 0.1f), Paper, new Vector3(0, 0.002f, 0), new Vector3(0, 4, 1));
            for (int i = 0; i < 3; i++) l.Box(new Vector3(0.022f, 0.002f, 0.03f), Black, new Vector3(-0.035f + i * 0.035f, 0.005f, 0));
            l.Box(new Vector3(0.02f, 0.004f, 0.1f), new Color(0.75f, 0.72f, 0.62f), new Vector3(0.06f, 0.003f, 0), new Vector3(0, 4, 5));
            return l.Done("codeNote");
        },
        ["message"] = () =>
        {
            var l = new Look();
            l.Box(new Vector3(0.2f, 0.004f, 0.28f), Paper, new Vector3(0, 0.002f, 0), new Vector3(0, -3, 0));
            // Odd lines are 0.03 shorter and moved 0.015 to the left, which keeps every line's
            // left edge at x -0.06, like written text with a ragged right side.
            for (int i = 0; i < 5; i++) l.Box(new Vector3(0.12f - (i % 2) * 0.03f, 0.002f, 0.008f), Red, new Vector3(-(i % 2) * 0.015f, 0.005f, 0.08f - i * 0.035f), new Vector3(0, -3, 0));
            l.Box(new Vector3(0.2f, 0.004f, 0.05f), new Color(0.75f, 0.72f, 0.62f), new Vector3(0, 0.005f, -0.13f), new Vector3(-8, -3, 0));
            return l.Done("message");
        },
    };

    /// <summary>The item's look at its size, made once per build and shared by every copy.</summary>
    public static Mesh LookOf(string model) => Looks.TryGetValue(model, out var make) ? make() : FromParts(model);

    /// <summary>The primitive parts in one mesh, for an item without a look of its own.</summary>
    static Mesh FromParts(string model)
    {
        // Reached when a model has no recipe, so the model must have an entry in Parts. The parts
        // bring their own position, turn and scale, and pass through the same Add as the hand-made
        // looks.
        var l = new Look();
        // Spheres become a coarse ball of 4 rings and 6 segments and cylinders get 8 sides. Any
        // other kind, a capsule included, is drawn as a box.
        foreach (var p in Parts[model])
            l.Add(p.Kind switch { Primitive.Sphere => MeshShapes.Lathe(Ellipse(4), 6), Primitive.Cylinder => MeshFactory.Cylinder(8), _ => MeshFactory.Box() },
                p.Color, p.Position, p.Euler, p.Scale);
        return l.Done(model);
    }
}
