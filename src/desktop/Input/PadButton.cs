namespace HouseEscape.Desktop.Input;

/// <summary>A gamepad's buttons by where they sit (A is the lower face button, whatever the maker prints on it).</summary>
internal enum PadButton { A, B, X, Y, LeftBumper, RightBumper, Back, Start, DpadUp, DpadRight, DpadDown, DpadLeft, LeftStick, RightStick }
