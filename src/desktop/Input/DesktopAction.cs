/*
 * Holds the fixed table of desktop actions that DesktopControls.Apply walks each frame. Apply
 * looks up an action's keys by Name and tracks held actions by that same string, so names must be
 * unique and match exactly, including case. On a press, DesktopControls handles a few names
 * itself; for the others it holds the first entry of Buttons that exists and is shown, until
 * release. Movement actions and Walk list no buttons, because their held state is turned into a
 * pad position instead.
 */
namespace HouseEscape.Desktop.Input;

/// <summary>One thing a desktop player can do: its name in the keys file, what the help page calls it, its
/// default keys, and (for on-screen controls) the button objects it presses, first visible one wins.</summary>
internal sealed record DesktopAction(string Name, string Description, string DefaultKeys, params string[] Buttons)
{
    // Movement and window actions.
    public const string Forward = "forward", Back = "back", Left = "left", Right = "right", Walk = "walk", Jump = "jump";
    /// <summary>
    /// DesktopControls.OnPress compares against these names. Help and TouchMouse flip a state there
    /// and return before any button search, so their entries list no buttons. FreeMouse first
    /// closes an advert that is showing, and only without one tries its buttons in order: if
    /// SettingsBackButton and OptionButton are both shown, SettingsBackButton is pressed, so
    /// reordering them changes what the key does.
    /// </summary>
    public const string Help = "help", FreeMouse = "freeMouse", TouchMouse = "touchMouse";

    /// <summary>The defaults, in the order the help page lists them.</summary>
    public static readonly IReadOnlyList<DesktopAction> All = new DesktopAction[]
    {
        new(Forward, "Walk forward", "W, Up"),
        new(Back, "Walk back", "S, Down"),
        new(Left, "Step left", "A, Left"),
        new(Right, "Step right", "D, Right"),
        new(Walk, "Walk slowly (hold)", "LeftAlt, LeftShift"),
        new(Jump, "Jump", "Space"),
        new("use", "Use or pick up", "E, MouseLeft",
            "PickUpButton", "pickUpButton", "pickupButton", "FillFuelButton", "fillFuelButton", "PlankButton", "placeObjectButton",
            "RemoteButton", "remoteButton", "useRemoteButton", "WinchButton", "brunnsvevButton", "vevButton", "TrapButton", "trapButton",
            "OpenDoorButton", "openDoorButton", "doorButton"),
        new("door", "Open or close a door, climb through a window", "F", "OpenDoorButton", "openDoorButton", "doorButton", "hitDoorButton", "secretDoorButton"),
        new("drop", "Drop the held item", "Q, G", "DropButton", "dropButton", "dropObjectButton"),
        new("crouch", "Crouch or stand up", "C, LeftControl", "PlayerHukarSigButton", "crouchButton", "CrouchButton", "crawlButton"),
        new("fire", "Shoot or spray", "MouseRight, R",
            "ShootButton", "shootButton", "ArrowButton", "arrowButton", "SprayButton", "sprayButton", "shootGunButton", "shootArrowButton", "swordButton"),
        new("hide", "Hide or come out (bed, coffin, wardrobe, car)", "H",
            "BedButton1", "BedButton2", "BedButton3", "bedButton1", "bedButton2", "bedButton3", "CoffinButton1", "CoffinButton2", "GarderobDoorButton",
            "coffinButton1", "coffinButton2", "CarButton", "carButton", "insideCarButton", "outOffCarButton"),
        new("carStart", "Start the car", "1", "StartCarButton", "startButton", "startCarButton"),
        new("carForward", "Drive forward", "2", "ForwardCarButton", "forwardButton"),
        new("carReverse", "Reverse", "3", "ReverseCarButton", "reverseButton", "ReverseButton"),
        new("options", "Options (pause), and back to the game", "O, Tab", "SettingsBackButton", "OptionButton", "optionButton", "CloseOptionsButton"),
        new(Help, "Show or hide this page", "F1"),
        new(FreeMouse, "Free the mouse pointer; in the house also options (pause) and back", "Escape", "SettingsBackButton", "OptionButton", "optionButton", "CloseOptionsButton"),
        new(TouchMouse, "Mouse as a finger on the touch controls, on or off", "F2"),
    };
}
