namespace HouseEscape.Engine;

/// <summary>The colliders under this object pass through each other (the limbs of one figure, joined at
/// overlapping shoulders and hips), while each still meets the rest of the world.</summary>
public sealed class IgnoreSelfCollision : Behaviour
{
    protected override void OnEnable()
    {
        var all = GetComponentsInChildren<Collider>(true);
        for (int i = 0; i < all.Length; i++)
            for (int k = i + 1; k < all.Length; k++)
                world.Physics.IgnoreCollision(all[i], all[k]);
    }
}
