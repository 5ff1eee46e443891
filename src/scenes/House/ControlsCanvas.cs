/*
 * Lays out the flat interface over the game: it makes one canvas, fills it with images, buttons
 * and texts, and registers many of them in the builder's context for other code to find. Build
 * does the work from top to bottom. Its helpers rest on one another, Btn on Img, Img on Group and
 * Group on Rect, so a change to Rect moves the controls they make. Nothing here reacts to a touch.
 * Order matters for the car-key alias, which looks up a text made by the loop before it.
 */
using HouseEscape.Scenes.Content.Day;
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.House;

/// <summary>The on-screen controls: the movement pad with knob and ring, the look touchpad, the crouch and
/// options buttons, the crosshair, the bed, coffin and car buttons, the context buttons for items, doors and
/// weapons, the bear-trap button and bar, overlays, message texts, counters and the car's controls. Nearly
/// everything waits hidden until the day or an action shows it. (The black screen and the day captions are the
/// day controller's own.)</summary>
public static class ControlsCanvas
{
    /// <summary>
    /// Places are offsets from an anchor given as a share of the parent, with y upward: (1, 0) with
    /// (-140, 320) lies 140 left of and 320 above the lower right corner. The alias keys are
    /// look-up names and may differ from the object's own name.
    /// </summary>
    public static void Build(SceneBuilder b)
    {
        var canvasGo = b.Object("ControlsCanvas");
        canvasGo.AddComponent<Canvas>().sortingOrder = 1;
        var c = canvasGo.transform;

        var pad = Group(b, "JoystickParent", c, new Vector2(0, 0), new Vector2(210, 210), new Vector2(360, 360));
        b.Context.Alias("joystick", pad);
        var ring = Img(b, "JoystickRing", pad.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300), new Color(1, 1, 1, 0.5f));
        var knob = Img(b, "JoystickKnob", ring.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120), new Color(1, 1, 1, 0.5f));
        b.Context.Alias("joystickRingTexture", ring);
        b.Context.Alias("joystickTexture", knob);
        b.Inactive(pad);
        // Alpha 0 leaves the pad unseen, yet it is still an image for touches to land on. Centred
        // at three quarters of the width and 640 wide, it covers the right half of a 1280 by 720
        // canvas.
        var swipe = Img(b, "LookTouchpad", c, new Vector2(0.75f, 0.5f), Vector2.Zero, new Vector2(640, 720), new Color(1, 1, 1, 0));
        b.Context.Alias("swipe", swipe);

        var crouch = b.Inactive(Group(b, "CrouchButtonParent", c, new Vector2(1, 0), new Vector2(-140, 320), new Vector2(130, 130)));
        Btn(b, "PlayerHukarSigButton", crouch.transform, Vector2.Zero, new Vector2(130, 130));
        // Both keys lead to the same parent, so switching one off also switches off the other, and
        // the button inside with it.
        b.Context.Alias("crouchButton", crouch);
        b.Context.Alias("crawlButtonParent", crouch);
        b.Context.Alias("optionButton", b.Inactive(Btn(b, "OptionButton", c, new Vector2(1, 1), new Vector2(-70, -70), new Vector2(90, 90))));
        b.Context.Alias("mittPrick", b.Inactive(Img(b, "mittPrick", c, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(12, 12), new Color(1, 1, 1, 0.7f))));
        b.Context.Alias("mittenRing", b.Inactive(Img(b, "mittenRing", c, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60), new Color(1, 1, 1, 0.5f))));

        var beds = b.Object("AllBedButtons", c);
        // The parent carries the place and stays active; its three buttons lie on top of one
        // another at its centre and are shown or hidden one by one.
        Rect(beds, new Vector2(1, 0), new Vector2(-300, 200), new Vector2(130, 130));
        b.Context.Alias("allBedButtons", beds);
        for (int i = 1; i <= 3; i++) b.Context.Alias($"bedButton{i}", b.Inactive(Btn(b, $"BedButton{i}", beds.transform, Vector2.Zero, new Vector2(130, 130))));
        // The coffin and car buttons use the bed buttons' spot, (-300, 200), so two shown together
        // would overlap.
        b.Context.Alias("coffinButton1", b.Inactive(Btn(b, "CoffinButton1", c, new Vector2(1, 0), new Vector2(-300, 200), new Vector2(130, 130))));
        b.Context.Alias("coffinButton2", b.Inactive(Btn(b, "CoffinButton2", c, new Vector2(1, 0), new Vector2(-300, 200), new Vector2(130, 130))));
        b.Context.Alias("carButton", b.Inactive(Btn(b, "CarButton", c, new Vector2(1, 0), new Vector2(-300, 200), new Vector2(130, 130))));

        // Columns lie 160 apart and rows 150, which leaves gaps of 40 and 30 between buttons of
        // 120. The first string names the object and picks its caption; the second is the look-up
        // key, so WinchButton is found as brunnsvevButton.
        foreach (var (name, key, x, y) in new[]
        {
            ("PickUpButton", "pickupButton", -140f, 470f), ("DropButton", "dropButton", -300f, 470f), ("OpenDoorButton", "openDoorButton", -300f, 620f),
            ("ArrowButton", "arrowButton", -460f, 320f), ("ShootButton", "shootButton", -460f, 470f), ("SprayButton", "sprayButton", -460f, 620f),
            ("RemoteButton", "remoteButton", -620f, 470f), ("PlankButton", "plankButton", -620f, 320f), ("WinchButton", "brunnsvevButton", -620f, 620f),
            ("FillFuelButton", "fillFuelButton", -780f, 470f),
        })
            b.Context.Alias(key, b.Inactive(Btn(b, name, c, new Vector2(1, 0), new Vector2(x, y), new Vector2(120, 120))));
        // Bare groups with nothing to draw. The drop, shoot, remote and spray buttons are built as
        // children of the canvas, not of these.
        b.Context.Alias("dropButtonHolder", Group(b, "DropButtonHolder", c, Vector2.Zero, Vector2.Zero, Vector2.One));
        b.Context.Alias("shootButtonHolder", Group(b, "ShootButtonHolder", c, Vector2.Zero, Vector2.Zero, Vector2.One));
        b.Context.Alias("remoteAndSprayButtonParent", Group(b, "RemoteAndSprayButtonParent", c, Vector2.Zero, Vector2.Zero, Vector2.One));

        var trap = Btn(b, "TrapButton", c, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(140, 140));
        // The object stays active with its image off, so the button exists without being drawn.
        trap.GetComponent<Image>()!.enabled = false;
        b.Context.Alias("trapButton", trap);
        // The bar has no backing of its own: each morning shows it empty, and only the red fill of a player
        // working himself free of a trap should be seen.
        var bar = Img(b, "TrapBar", c, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(400, 24), new Color(0, 0, 0, 0f));
        var fill = Img(b, "removeBar", bar.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(396, 20), new Color(0.8f, 0.1f, 0.1f, 0.9f));
        // With filling on, the amount from 0 to 1 sets how much of the image is drawn, so 0 starts
        // the bar empty.
        var fi = fill.GetComponent<Image>()!; fi.fillEnabled = true; fi.fillAmount = 0f;
        b.Context.Alias("trapBar", b.Inactive(bar)); // shown only while a bear trap holds the player

        // These overlays are active from the start and unseen because their alpha is 0. They span
        // the screen, so they must let touches through or they would block the controls.
        foreach (var (name, color) in new[] { ("FreezeScreen", new Color(0.7f, 0.85f, 1f, 0f)), ("BloodScreen", new Color(0.5f, 0f, 0f, 0f)), ("EndScreen", new Color(0, 0, 0, 0f)) })
            Img(b, name, c, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1280, 720), color).GetComponent<Image>()!.raycastTarget = false;
        // The trap's, the hit's and the bite's blood: each its own spatter, hidden until it is shown.
        foreach (var (name, pattern) in new[] { ("bloodScreenTexture", 21), ("bloodScreenHitTexture", 22), ("bloodScreenBitenTexture", 23) })
        {
            // Hidden in two ways, by the inactive object and by alpha 0; both have to change
            // before the spatter is seen.
            var blood = b.Inactive(Img(b, name, c, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1280, 720), new Color(1, 1, 1, 0f)));
            var img = blood.GetComponent<Image>()!;
            img.raycastTarget = false;
            img.sprite = Sprite.Create(DayTextures.BloodScreen(pattern), name);
        }
        // The hints share one place and start without words, so a text has to be set before one
        // can be read, and two at once would overlap.
        foreach (var name in new[] { "NeedHusnyckelText", "CantopenDoorYetText", "needCarkeyText", "garageportLockedText", "NeedsafeKeyText", "NeedweaponKeyText", "NeedRemoteControlText", "NeedFindSwitchText", "canNotStartCarText", "needToGetOutText", "shouldOpenDoorFirstText" })
            b.Inactive(Txt(b, name, c, new Vector2(0.5f, 0.35f), ""));
        // The car and the item hints both tell of the missing car key: one object under both names, so the two
        // never stand at the same place at once.
        b.Context.Alias("NeedcarKeyText", b.Context.Find("needCarkeyText")!);
        b.Inactive(Txt(b, "GameOverText", c, new Vector2(0.5f, 0.6f), "GAME OVER"));
        b.Inactive(Txt(b, "theEndText", c, new Vector2(0.5f, 0.6f), "You broke through into the night. You escaped."));
        b.Inactive(Img(b, "GameOverPicture", c, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1280, 720), new Color(0.05f, 0, 0, 1)));
        b.Inactive(Txt(b, "DaysCounterText", c, new Vector2(0.1f, 0.95f), ""));
        b.Inactive(Txt(b, "ArrowCounterText", c, new Vector2(0.9f, 0.3f), ""));
        var meter = b.Inactive(Img(b, "fillFuelMeter", c, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(300, 24), new Color(0, 0, 0, 0.5f)));
        var fuel = Img(b, "fillFuealBar", meter.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(296, 20), new Color(0.9f, 0.7f, 0.1f, 0.9f));
        var fb = fuel.GetComponent<Image>()!; fb.fillEnabled = true; fb.fillAmount = 0f;
        // Start and forward lie where the pick-up and crouch buttons are, at (-140, 470) and
        // (-140, 320); reverse is alone on the left side.
        b.Context.Alias("startButton", b.Inactive(Btn(b, "StartCarButton", c, new Vector2(1, 0), new Vector2(-140, 470), new Vector2(120, 120))));
        b.Context.Alias("forwardButton", b.Inactive(Btn(b, "ForwardCarButton", c, new Vector2(1, 0), new Vector2(-140, 320), new Vector2(120, 120))));
        b.Context.Alias("reverseButton", b.Inactive(Btn(b, "ReverseCarButton", c, new Vector2(0, 0), new Vector2(140, 320), new Vector2(120, 120))));
    }

    /// <summary>
    /// With both anchors at one point, the size is the real width and height and not a margin to
    /// the parent. A RectTransform already present is reused.
    /// </summary>
    static void Rect(GameObject go, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var r = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        r.anchorMin = r.anchorMax = anchor;
        r.anchoredPosition = pos;
        r.sizeDelta = size;
    }

    static GameObject Group(SceneBuilder b, string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = b.Object(name, parent);
        Rect(go, anchor, pos, size);
        return go;
    }

    static GameObject Img(SceneBuilder b, string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Color color)
    {
        var go = Group(b, name, parent, anchor, pos, size);
        go.AddComponent<Image>().color = color;
        return go;
    }

    /// <summary>
    /// For a button whose parent already carries the place: it is anchored to the parent's centre.
    /// </summary>
    static GameObject Btn(SceneBuilder b, string name, Transform parent, Vector2 pos, Vector2 size)
        => Btn(b, name, parent, new Vector2(0.5f, 0.5f), pos, size);

    /// <summary>
    /// The caption is found by object name, so renaming a button drops its caption without an
    /// error. PlayerHukarSigButton and TrapButton have no entry and stay blank.
    /// </summary>
    static GameObject Btn(SceneBuilder b, string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = Img(b, name, parent, anchor, pos, size, new Color(1, 1, 1, 0.45f));
        go.AddComponent<Button>();
        if (Captions.TryGetValue(name, out var caption)) Caption(b, go, size, caption);
        return go;
    }

    /// <summary>What each context button does, written on it, so a player can tell them apart.</summary>
    static readonly Dictionary<string, string> Captions = new()
    {
        ["PickUpButton"] = "Take", ["DropButton"] = "Drop", ["OpenDoorButton"] = "Open", ["ArrowButton"] = "Arrow",
        ["ShootButton"] = "Shoot", ["SprayButton"] = "Spray", ["RemoteButton"] = "Remote", ["PlankButton"] = "Plank",
        ["WinchButton"] = "Crank", ["FillFuelButton"] = "Fuel", ["OptionButton"] = "Menu", ["BedButton1"] = "Hide",
        ["BedButton2"] = "Hide", ["BedButton3"] = "Hide", ["CoffinButton1"] = "Hide", ["CoffinButton2"] = "Hide",
        ["CarButton"] = "Car", ["StartCarButton"] = "Start", ["ForwardCarButton"] = "Drive", ["ReverseCarButton"] = "Back",
    };

    /// <summary>
    /// The text is a child as large as the button, so it must not catch touches meant for the
    /// button beneath.
    /// </summary>
    static void Caption(SceneBuilder b, GameObject button, Vector2 size, string caption)
    {
        var go = Group(b, button.name + "Caption", button.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var t = go.AddComponent<Text>();
        t.text = caption;
        // Among the captioned buttons the option button, 90 wide, gets 22; the others are 120 or
        // wider and get 28.
        t.fontSize = size.X >= 120 ? 28 : 22;
        t.color = new Color(0.08f, 0.07f, 0.06f, 0.9f);
        t.raycastTarget = false;
    }

    /// <summary>
    /// The offset is zero, so the anchor alone sets the place: (0.5, 0.35) is centred at 35 percent
    /// of the canvas height.
    /// </summary>
    static GameObject Txt(SceneBuilder b, string name, Transform parent, Vector2 anchor, string text)
    {
        var go = Group(b, name, parent, anchor, Vector2.Zero, new Vector2(900, 80));
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = 32;
        return go;
    }
}
