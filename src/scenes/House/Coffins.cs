using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>A coffin to lie in: a hollow box, its lid on a hinge across one end (the object the hiding button
/// and Vetla turn about x), and the camera rig of the man inside, who looks along his body up through the
/// crack the lid leaves at its far end.</summary>
public static class Coffins
{
    public const float Width = 0.8f, Length = 2.1f, Depth = 0.6f;
    /// <summary>The lid's angle about x with him inside (a crack to look through) and when he is out.</summary>
    public const float LidCrack = 6f, LidOpen = 105f;

    /// <summary>Builds the box on <paramref name="coffin"/> from height <paramref name="floor"/>; the lid hinges at the
    /// −z end when <paramref name="hingeAtMinusZ"/>, else at +z. Returns the lid's hinge and the hiding rig.</summary>
    public static (GameObject hinge, GameObject rig) Build(SceneBuilder b, Transform coffin, float floor, string hingeName, string rigName,
        string camName, bool hingeAtMinusZ)
    {
        var p = b.Palette;
        const float wall = 0.05f;
        b.Box("CoffinBlock", coffin, new Vector3(0, floor + Depth / 2, 0), new Vector3(Width, Depth, Length), null);
        b.Box("CoffinBottom", coffin, new Vector3(0, floor + wall / 2, 0), new Vector3(Width, wall, Length), p.DarkWood, solid: false);
        foreach (var x in new[] { -1f, 1f })
            b.Bevel(b.Box("CoffinSide", coffin, new Vector3(x * (Width - wall) / 2, floor + Depth / 2, 0), new Vector3(wall, Depth, Length), p.DarkWood, solid: false), 0.01f);
        foreach (var z in new[] { -1f, 1f })
            b.Bevel(b.Box("CoffinEnd", coffin, new Vector3(0, floor + Depth / 2, z * (Length - wall) / 2), new Vector3(Width, Depth, wall), p.DarkWood, solid: false), 0.01f);
        b.Box("CoffinLining", coffin, new Vector3(0, floor + wall + 0.01f, 0), new Vector3(Width - 2 * wall, 0.02f, Length - 2 * wall), p.Blood, solid: false);

        // Turning about x lifts the lid's free end: negative angles for a lid reaching towards +z, positive for −z.
        float end = hingeAtMinusZ ? -1f : 1f;
        var hinge = b.Object(hingeName, coffin, new Vector3(0, floor + Depth, end * Length / 2), new Vector3(end * LidOpen, 0, 0));
        var lid = b.Box("CoffinLid", hinge.transform, new Vector3(0, 0.03f, -end * (Length + 0.05f) / 2), new Vector3(Width + 0.05f, 0.06f, Length + 0.05f), p.DarkWood, solid: false, isStatic: false);
        lid.GetComponent<MeshFilter>()!.mesh = b.Shared("coffinlid", Lid);
        b.Shape("CoffinCross", hinge.transform, Primitive.Box, new Vector3(0, 0.07f, -end * Length * 0.35f), new Vector3(0.08f, 0.02f, 0.6f), p.Gold);
        b.Shape("CoffinCross", hinge.transform, Primitive.Box, new Vector3(0, 0.07f, -end * Length * 0.45f), new Vector3(0.35f, 0.02f, 0.08f), p.Gold);

        // His head lies at the hinge end; the button turns the camera to yaw −180 in this rig, so the rig faces away
        // from where he must look and tilts up to the crack.
        var rig = b.Inactive(b.Object(rigName, coffin, new Vector3(0, floor + 0.3f, end * (Length / 2 - 0.3f)), new Vector3(12, hingeAtMinusZ ? 180 : 0, 0)));
        b.Object(camName, rig.transform, Vector3.Zero, new Vector3(0, -180, 0)).AddComponent<Camera>().fieldOfView = 70f;
        return (hinge, rig);
    }

    /// <summary>The lid's look about its slab's centre: lofted from end to end, its top raised in a chamfered ridge
    /// that falls away at the head and the foot.</summary>
    static Mesh Lid()
    {
        float w = (Width + 0.05f) / 2, l = (Length + 0.05f) / 2;
        Vector3[] Section(float z, float rise) => new[]
        {
            new Vector3(-w, -0.03f, z), new Vector3(-w, 0.01f, z), new Vector3(-w + 0.1f, 0.01f + rise, z), new Vector3(w - 0.1f, 0.01f + rise, z),
            new Vector3(w, 0.01f, z), new Vector3(w, -0.03f, z),
        };
        return MeshShapes.Loft(new[] { Section(-l, 0.015f), Section(-l + 0.3f, 0.05f), Section(l - 0.3f, 0.05f), Section(l, 0.015f) }, smooth: false);
    }

    /// <summary>The lid angles for a coffin hinged as <see cref="Build"/> made it: (with him inside, out).</summary>
    public static (float down, float up) LidAngles(bool hingeAtMinusZ)
        => hingeAtMinusZ ? (-LidCrack, -LidOpen) : (LidCrack, LidOpen);
}
