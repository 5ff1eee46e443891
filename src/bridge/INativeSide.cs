namespace HouseEscape.Bridge;

/// <summary>
/// The publisher's side of the channel: whatever answers the game's commands. It is called on the main
/// thread, inside the caller's frame, and answers only through <see cref="NativeMessages"/>, which hands
/// every answer to the receiver on the main thread in a later frame.
/// </summary>
public interface INativeSide
{
    /// <summary>The native method named <paramref name="method"/>, with its one string argument.</summary>
    void Call(string method, string? parameter);

    /// <summary>The argument-less "CleanPackageData" call of the account clean-up; false when this side
    /// has no such method (the caller then prints its hint for the native developer).</summary>
    bool CleanPackageData();
}
