namespace HouseEscape.Game.Shared;

/// <summary>The player's forward, backward and sidestep speeds for a posture, in metres a second.</summary>
public readonly record struct PlayerSpeeds(float Forward, float Backward, float Sidestep)
{
    public static readonly PlayerSpeeds Standing = new(5f, 4f, 5f);
    public static readonly PlayerSpeeds Crouching = new(1f, 1f, 1f);
    /// <summary>Caught or frozen: the body does not move.</summary>
    public static readonly PlayerSpeeds Held = new(0f, 0f, 0f);
}
