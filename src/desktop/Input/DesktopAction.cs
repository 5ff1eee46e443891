namespace HouseEscape.Desktop.Input;

/// <summary>One thing a desktop player can do: its name in the keys file, what the help page calls it, its
/// default keys, and (for on-screen controls) the button objects it presses, first visible one wins.</summary>
internal sealed record DesktopAction(string Name, string Description, string DefaultKeys, params string[] Buttons)
{
    // Movement and window actions.
    public const string Forward = "forward", Back = "back", Left = "left", Right = "right";
    public const string Help = "help", FreeMouse = "freeMouse", TouchMouse = "touchMouse";

    /// <summary>The defaults, in the order the help page lists them.</summary>
    public static readonly IReadOnlyList<DesktopAction> All = new DesktopAction[]
    {
        new(Forward, "Walk forward", "W, Up"),
        new(Back, "Walk back", "S, Down"),
        new(Left, "Step left", "A, Left"),
        new(Right, "Step right", "D, Right"),
        new("use", "Use or pick up", "E, MouseLeft",
            "pickUpButton", "pickupButton", "fillFuelButton", "placeObjectButton", "trapButton", "useRemoteButton", "remoteButton",
            "vevButton", "brunnsvevButton", "openDoorButton", "doorButton"),
        new("door", "Open or close a door", "F", "openDoorButton", "doorButton", "hitDoorButton", "secretDoorButton"),
        new("drop", "Drop the held item", "Q, G", "dropObjectButton", "dropButton"),
        new("crouch", "Crouch or stand up", "C, LeftControl", "PlayerHukarSigButton", "crouchButton", "crawlButton"),
        new("fire", "Shoot or spray", "MouseRight, R", "shootButton", "shootGunButton", "shootArrowButton", "sprayButton", "swordButton"),
        new("hide", "Hide or come out (bed, coffin, car)", "H",
            "bedButton1", "bedButton2", "bedButton3", "coffinButton1", "coffinButton2", "CoffinButton1", "CoffinButton2",
            "carButton", "CarButton", "insideCarButton", "outOffCarButton"),
        new("carStart", "Start the car", "1", "startButton", "startCarButton"),
        new("carForward", "Drive forward", "2", "forwardButton"),
        new("carReverse", "Reverse", "3", "reverseButton", "ReverseButton"),
        new("options", "Options", "O, Tab", "optionButton", "OptionButton"),
        new(Help, "Show or hide this page", "F1"),
        new(FreeMouse, "Free the mouse pointer", "Escape"),
        new(TouchMouse, "Mouse as a finger on the touch controls, on or off", "F2"),
    };
}
