namespace HouseEscape.Scenes.House;

/// <summary>One model on a turntable sheet: the object drawn alone, and what to do to it before each picture
/// (a pose of a clip, an open lid); the pose is given the view's index.</summary>
public sealed record ModelSheetEntry(string Label, GameObject Root, Action<int>? Pose = null);
