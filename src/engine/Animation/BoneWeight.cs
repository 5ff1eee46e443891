namespace HouseEscape.Engine;

/// <summary>The bones one vertex of a skinned mesh follows (indexes into the renderer's bones) and how much of
/// each; the weights of a vertex sum to one. Unused slots have weight 0.</summary>
public readonly record struct BoneWeight(int Bone0, float Weight0, int Bone1 = 0, float Weight1 = 0f,
    int Bone2 = 0, float Weight2 = 0f, int Bone3 = 0, float Weight3 = 0f)
{
    /// <summary>A vertex that moves with one bone only.</summary>
    public static BoneWeight One(int bone) => new(bone, 1f);

    /// <summary>A vertex between two bones, <paramref name="t"/> of the way from the first to the second.</summary>
    public static BoneWeight Between(int a, int b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return a == b ? One(a) : new BoneWeight(a, 1f - t, b, t);
    }
}
