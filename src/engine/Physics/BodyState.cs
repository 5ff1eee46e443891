namespace HouseEscape.Engine;

/// <summary>What physics keeps per registered rigid body.</summary>
internal sealed class BodyState
{
    public readonly Rigidbody Rb;
    public BodyState(Rigidbody rb) => Rb = rb;
}
