namespace HouseEscape.Engine;

/// <summary>What a routine yields. <c>yield return null</c> also waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Resume on the next frame. Shared: it holds no state.</summary>
    public static readonly Wait NextFrame = new WaitFrame();

    /// <summary>Resume after the next physics step.</summary>
    public static readonly Wait NextFixedStep = new WaitFixedStep();

    public static WaitSeconds Seconds(float s) => new(s);
    public static WaitRealSeconds RealSeconds(float s) => new(s);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitUntil While(Func<bool> condition) => new(() => !condition());
}

public sealed class WaitFrame : Wait { }
public sealed class WaitFixedStep : Wait { }

/// <summary>Waits a number of seconds of scaled game time (stands still at time scale 0).</summary>
public sealed class WaitSeconds : Wait
{
    public readonly float seconds;
    public WaitSeconds(float seconds) => this.seconds = seconds;
}

/// <summary>Waits a number of seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds : Wait
{
    public readonly float seconds;
    public WaitRealSeconds(float seconds) => this.seconds = seconds;
}

/// <summary>Waits until a condition holds; checked once a frame.</summary>
public sealed class WaitUntil : Wait
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
}

/// <summary>A running routine: a slot and a generation, so a stale handle never touches a newer routine.</summary>
public readonly record struct RoutineHandle(int Slot, int Generation)
{
    public bool IsValid => Generation != 0;
}
