namespace HouseEscape.Engine;

/// <summary>
/// Every event name the trace can carry, with its fields. Tools and tests read these; keep them stable.
/// Add new events here, in one place.
/// </summary>
public static class TraceEvents
{
    // ---- engine ----
    /// <summary>A scene finished loading. Fields: scene, index.</summary>
    public const string SceneLoaded = "scene.loaded";
    /// <summary>A behaviour threw. Fields: object, behaviour, message, callback (Update, routine, ...).</summary>
    public const string Exception = "exception";
    /// <summary>The window showed a frame: the first two of a run. Fields: shown (1, 2), seconds (since the
    /// process started; how long the start-up takes, and the hitch of the second frame).</summary>
    public const string WindowFrame = "window.frame";
    /// <summary>A caption went up for a sound (the desktop's captions option). Fields: clip, text.</summary>
    public const string CaptionShown = "caption.shown";
    /// <summary>A settings key was written. Fields: key, value.</summary>
    public const string SettingsSet = "settings.set";
    /// <summary>A scripted input line was played. Fields: line, action (the line's text).</summary>
    public const string ScriptAction = "script.action";
    /// <summary>A script's "mark" line. Fields: text.</summary>
    public const string ScriptMark = "script.mark";
    /// <summary>An audio clip started. Fields: clip, object, volume.</summary>
    public const string Sound = "sound";
    /// <summary>The walkable surface was baked. Fields: colliders, cells, regions.</summary>
    public const string NavBaked = "nav.baked";
    /// <summary>The application was asked to close. Fields: scene.</summary>
    public const string AppQuit = "app.quit";
    /// <summary>A web page was handed to the system browser. Fields: url.</summary>
    public const string UrlOpen = "url.open";

    // ---- menus and options ----
    /// <summary>A menu page was shown. Fields: page (main, difficulty, options, help).</summary>
    public const string MenuPage = "menu.page";
    /// <summary>An option was changed by its control. Fields: key, value.</summary>
    public const string OptionSet = "option.set";
    /// <summary>The player continued into the house. Fields: difficulty, fog, twoLocks, nightmare, music, graphics.</summary>
    public const string GameStart = "game.start";
    /// <summary>A command for the publisher's side. Fields: name, parameter.</summary>
    public const string BridgeCommand = "bridge.command";

    // ---- the day ----
    /// <summary>The house scene set itself up. Fields: difficulty, layout, fog, nightmare.</summary>
    public const string HouseStart = "house.start";
    /// <summary>A day caption was shown. Fields: day, caption.</summary>
    public const string DayShown = "day.shown";
    /// <summary>Control was handed to the player after a wake-up. Fields: day.</summary>
    public const string PlayerControl = "player.control";
    /// <summary>A game-over routine was started. Fields: entry.</summary>
    public const string GameOverStart = "gameover.start";
    /// <summary>A game-over scene began. Fields: n (1-4, 0 for the Practise scene).</summary>
    public const string GameOverScene = "gameover.scene";
    /// <summary>A game-over scene ended and the menu loads.</summary>
    public const string GameOverMenu = "gameover.menu";
    /// <summary>A day ended after a capture. Fields: day.</summary>
    public const string DayEnd = "day.end";
    /// <summary>The player was caught. Fields: cause (vetla, spider, explosion, fall, bed).</summary>
    public const string Capture = "capture";

    // ---- the player ----
    /// <summary>The ground under the player changed kind. Fields: surface (golv, grus, water).</summary>
    public const string PlayerSurface = "player.surface";
    /// <summary>The player crouched or stood up. Fields: posture (crouch, stand).</summary>
    public const string PlayerPosture = "player.posture";
    /// <summary>The player went into or came out of a hiding place. Fields: place (bed1, bed2, bed3, coffin,
    /// coffinBY, wardrobe, spot, window), state (in, out; at the window, out when he climbs out of the house).</summary>
    public const string Hide = "hide";
    /// <summary>The ambience changed area. Fields: from, to (the two loops' objects).</summary>
    public const string AmbienceFade = "ambience.fade";

    // ---- Vetla ----
    /// <summary>Her target changed. Fields: kind (waypoint, marker, player, hiding), name.</summary>
    public const string VetlaTarget = "vetla.target";
    /// <summary>She arrived at her target. Fields: name.</summary>
    public const string VetlaArrived = "vetla.arrived";
    /// <summary>A search began or ended. Fields: state (start, end).</summary>
    public const string VetlaSearch = "vetla.search";
    /// <summary>The 80-second safety reset fired.</summary>
    public const string VetlaSafety = "vetla.safety";
    /// <summary>She began to see the player.</summary>
    public const string VetlaSees = "vetla.sees";
    /// <summary>A hunt started or ended. Fields: state (start, end).</summary>
    public const string VetlaHunt = "vetla.hunt";
    /// <summary>A door in her way. Fields: tag (as she met it), action (wait, open, rattle, unlock, give-up), name.</summary>
    public const string VetlaDoor = "vetla.door";
    /// <summary>The sauna and her in it. Fields: state (in, barred, yielded, dead, out).</summary>
    public const string VetlaSauna = "vetla.sauna";
    /// <summary>The prison cell's lure. Fields: step (inside, noise1 … noise4, shut, released, escaped).</summary>
    public const string Prison = "prison";
    /// <summary>A new live noise marker. Fields: source, x, y, z.</summary>
    public const string NoiseMarker = "noise.marker";

    // ---- items and doors ----
    /// <summary>An item was picked up. Fields: tag.</summary>
    public const string ItemPickup = "item.pickup";
    /// <summary>An item was dropped. Fields: tag.</summary>
    public const string ItemDrop = "item.drop";
    /// <summary>The context button was pressed on a use target. Fields: tag, item (the held item's tag, or empty),
    /// result (done: its effect ran; missing: its item was not held and its hint shows; refused: nothing to do here).</summary>
    public const string ItemUse = "use";
    /// <summary>The exit door's locks were set up for the difficulty. Fields: difficulty, option (the two-lock
    /// option, 0 or 1), required (the lock flags the door asks for, comma-separated).</summary>
    public const string ExitLocks = "exit.locks";
    /// <summary>The exit key was used on the door. Fields: missing (the required lock flags still unset,
    /// comma-separated; empty when the door opens).</summary>
    public const string ExitTry = "exit.try";
    /// <summary>The player got out by the front door and the end scene is loading. Fields: scene.</summary>
    public const string ExitEscape = "exit.escape";
    /// <summary>The car moved on a step. Fields: step (part: a repair went in, with part = battery, topplock,
    /// sparkplug or bolts; fuel; start; reverse; forward; crack, with n = 1 or 2; break; port: a forward run
    /// stopped at the closed garage port).</summary>
    public const string Car = "car";
    /// <summary>An ending began. Fields: kind (door, teddy, car), practise (0 or 1).</summary>
    public const string Ending = "ending";
    /// <summary>A door, drawer or cupboard finished noticing a motion. Fields: object, clip, tag.</summary>
    public const string DoorMotion = "door.motion";
    /// <summary>The furniture clean-up put fallen pieces back. Fields: pieces (names, comma-separated).</summary>
    public const string FurnitureReset = "furniture.reset";

    // ---- weapons and knock-outs ----
    /// <summary>The player fired. Fields: weapon (gun, crossbow, spray), hit (the object's name, or none).</summary>
    public const string Shot = "shot";
    /// <summary>Vetla was knocked out. Fields: cause (arrow, gun, explosion, car, freeze, sauna), returnAfter (seconds).</summary>
    public const string Knockout = "knockout";
    /// <summary>Vetla is back on her feet after a knock-out. Fields: place.</summary>
    public const string VetlaReturn = "vetla.return";
    /// <summary>Pepper spray on Vetla. Fields: state (stagger, blind, seen).</summary>
    public const string Pepper = "pepper";

    // ---- the publisher channel ----
    /// <summary>A native message reached the receiver. Fields: method, length (of its argument).</summary>
    public const string BridgeMessage = "bridge.message";
    /// <summary>Channel information arrived. Fields: valid, channel, platform (or reason when invalid).</summary>
    public const string Channel = "channel";
    /// <summary>The privacy gate moved on. Fields: state (shown, agreed, skipped).</summary>
    public const string Privacy = "privacy";
    /// <summary>A native advert view changed. Fields: state (shown, clicked, closed, download), id, view (native, icon).</summary>
    public const string Advert = "advert";

    // ---- messages and item places ----
    /// <summary>A timed message showed or went. Fields: name (the object's), state (shown, hidden).</summary>
    public const string Message = "message";
    /// <summary>An item was put at one of its places for this game. Fields: item (key, kofot, gascan), number.</summary>
    public const string Place = "place";

    // ---- the player bot and the soak watch ----
    /// <summary>The player bot chose what to do next. Fields: goal (start, wait, explore, look, open, take, use, arm,
    /// drop, car, hide, hidden, out, flee, lure, fight), target (the object's name, or empty), x, y, z (its position).</summary>
    public const string BotGoal = "bot.goal";
    /// <summary>The soak watch found the game stuck. Fields: kind (vetla-still, player-outside, player-under-floor,
    /// day-not-ended, no-progress), detail.</summary>
    public const string Stuck = "stuck";

    // ---- traps ----
    /// <summary>A trap or trigger device changed. Fields: kind (beartrap, freezetrap, guillotine, skull, fall, splash,
    /// bats), state (set, armed, caught, sprung, released, removed), who (vetla, player, spider, stalker, floor, shot,
    /// crawl, melon, an item's tag, none); a bear trap's set also x, y, z (where it lies).</summary>
    public const string Trap = "trap";

    // ---- creatures ----
    /// <summary>The attic spider changed state. Fields: state (nest, hunt, bite, backoff: walking to where it stops
    /// hunting, wait: waiting there, home: walking to its nest, food: running to the meat, eat, still, dead;
    /// shut: the hatch shut it in, shutout: the hatch shut behind it).</summary>
    public const string Spider = "spider";
    /// <summary>The caged crow changed state. Fields: state (out: flying to the bird seed, eat, back, cage: perched
    /// again, attack, startled, dead).</summary>
    public const string Crow = "crow";

    // ---- the stalker and the apparitions ----
    /// <summary>The stalker changed state. Fields: state (walk, wait, chase, attack, hit, lost, door, wardrobe,
    /// hurt, frozen, thawed, teleported, appeared), name (her waypoint, the door, the point she was sent to, what
    /// called her: book or chase; for some).</summary>
    public const string Stalker = "stalker";
    /// <summary>An apparition showed or went. Fields: which (nocria, momhead, momface, mannequin, rat, bedeyes),
    /// state (shown, hidden; a rat: bite, run), name (the object's).</summary>
    public const string Apparition = "apparition";
}
