namespace HouseEscape.Game.Shared;

/// <summary>
/// Every member the game reaches by name, on partner classes that are not written yet; grouped by class.
/// When you write one of these classes, delete its links here and reach it by a typed reference at each
/// call site (the compiler lists them): <c>holder?.GetComponent&lt;spiderControll&gt;()?.vetlaCaughtPlayer()</c>.
/// A test fails for any link whose class exists: at once, with the reason, when its member is misspelt or
/// of another type, and in any case until the link is replaced.
/// </summary>
public static class LatePartners
{
}
