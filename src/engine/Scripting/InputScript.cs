using System.Globalization;

namespace HouseEscape.Engine.Scripting;

/// <summary>
/// A script of timed input, played the same way by the window and by the headless runner.
/// <para>One action a line: a time, a verb and its arguments. The time is seconds after the script
/// started playing on the game's clock, which runs with the frames whatever the time scale (headless: frame
/// count × 1/60 s), so a script still runs while the game is paused. "+0.5" means half a second after the
/// line before. Lines are played in time order; lines with the same time in file order. "#" starts a
/// comment; blank lines are skipped; names with spaces go in double quotes ("Main Camera").</para>
/// <code>
/// 0.5  key W down              # hold a key (Key names: W, Space, LeftShift, Escape, 1 for Alpha1, ...)
/// 3    key W up                # release it; "key E press" holds it for one frame
/// 1    mouse 0 down            # mouse button 0, 1 or 2: down, up or press
/// 2    button pickUpButton press   # on-screen button by object name: press (one frame), hold, release
/// 2    pad 0 1                 # movement pad position, x right and y forward, each -1..1; "pad off" lets go
/// 4    look 30 -5              # turn 30 degrees right and 5 down in one frame (yaw right, pitch up positive)
/// 4    look 90 0 1.5           # the same, spread evenly over 1.5 s of frames
/// 5    click 640 360           # a click at a screen pixel from the bottom left: a UI click and a touch of finger 0
/// 6    teleport Player Teddy   # test only: put an object where another one is...
/// 6    teleport Player 1 0.5 -3    # ...or at a world position (a character controller just moves with it)
/// 7    lookat Teddy            # test only: turn the active camera onto an object in one frame of look
/// 8    timescale 0.5           # the game's time scale
/// 9    mark "door test"        # writes a "script.mark" trace event
/// </code>
/// Every action played is traced as "script.action" with its line and text.
/// </summary>
public sealed class InputScript
{
    public IReadOnlyList<ScriptAction> Actions { get; }

    InputScript(List<ScriptAction> actions) => Actions = actions;

    /// <summary>Scripts are small; a bigger file is refused rather than read into memory.</summary>
    public const int MaxFileBytes = 4 * LocalFile.MiB;

    /// <summary>Reads a regular file of at most <see cref="MaxFileBytes"/>; a pipe, a device or a bigger file throws an IOException.</summary>
    public static InputScript Load(string path) => Parse(LocalFile.ReadAllText(path, MaxFileBytes));

    /// <summary>Reads a script; a malformed line throws a <see cref="FormatException"/> naming it.</summary>
    public static InputScript Parse(string text)
    {
        var list = new List<ScriptAction>();
        double last = 0;
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var tokens = Tokenize(raw);
            if (tokens.Count == 0) continue;
            if (tokens.Count < 2) throw Bad(lineNo, raw, "a time and an action");
            var t = tokens[0];
            bool relative = t.StartsWith('+');
            if (!double.TryParse(relative ? t[1..] : t, NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || time < 0)
                throw Bad(lineNo, raw, "a time in seconds first");
            time = relative ? last + time : time;
            last = time;
            list.Add(ParseAction(time, lineNo, raw.Trim(), tokens));
        }
        // Stable: equal times keep their file order.
        var ordered = list.Select((a, i) => (a, i)).OrderBy(x => x.a.Time).ThenBy(x => x.i).Select(x => x.a).ToList();
        return new InputScript(ordered);
    }

    static ScriptAction ParseAction(double time, int line, string text, List<string> tk)
    {
        string verb = tk[1].ToLowerInvariant();
        int n = tk.Count - 2;
        ScriptAction Make(ScriptVerb v, string name = "", string? target = null, Vector3 value = default)
            => new(time, line, v, name, target, value, text);
        float F(int i)
        {
            if (i + 2 >= tk.Count || !float.TryParse(tk[i + 2], NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
                throw Bad(line, text, "a number as argument " + (i + 1));
            return f;
        }
        string Word(int i) => i + 2 < tk.Count ? tk[i + 2] : throw Bad(line, text, "argument " + (i + 1));
        string State(int i, params string[] allowed)
        {
            var s = Word(i).ToLowerInvariant();
            return Array.IndexOf(allowed, s) >= 0 ? s : throw Bad(line, text, string.Join(", ", allowed));
        }

        switch (verb)
        {
            case "key":
            {
                var key = ParseKey(Word(0)) ?? throw Bad(line, text, "a key name");
                var v = State(1, "down", "up", "press") switch { "down" => ScriptVerb.KeyDown, "up" => ScriptVerb.KeyUp, _ => ScriptVerb.KeyPress };
                return Make(v, Word(0)) with { Key = key };
            }
            case "mouse":
            {
                int b = (int)F(0);
                if (b is < 0 or > 2) throw Bad(line, text, "mouse button 0, 1 or 2");
                var v = State(1, "down", "up", "press") switch { "down" => ScriptVerb.MouseDown, "up" => ScriptVerb.MouseUp, _ => ScriptVerb.MousePress };
                return Make(v, value: new Vector3(b, 0, 0));
            }
            case "button":
            {
                var v = State(1, "press", "hold", "release") switch { "hold" => ScriptVerb.ButtonHold, "release" => ScriptVerb.ButtonRelease, _ => ScriptVerb.ButtonPress };
                return Make(v, Word(0));
            }
            case "pad":
                if (n == 1 && Word(0).Equals("off", StringComparison.OrdinalIgnoreCase)) return Make(ScriptVerb.PadOff);
                return Make(ScriptVerb.Pad, value: new Vector3(Math.Clamp(F(0), -1f, 1f), Math.Clamp(F(1), -1f, 1f), 0));
            case "look":
                return Make(ScriptVerb.Look, value: new Vector3(F(0), F(1), n >= 3 ? MathF.Max(0f, F(2)) : 0f));
            case "click":
                return Make(ScriptVerb.Click, value: new Vector3(F(0), F(1), 0));
            case "teleport":
                if (n >= 4) return Make(ScriptVerb.Teleport, Word(0), null, new Vector3(F(1), F(2), F(3)));
                if (n == 2) return Make(ScriptVerb.Teleport, Word(0), Word(1));
                throw Bad(line, text, "an object and a target object or x y z");
            case "lookat":
                return Make(ScriptVerb.LookAt, Word(0));
            case "timescale":
                return Make(ScriptVerb.TimeScale, value: new Vector3(MathF.Max(0f, F(0)), 0, 0));
            case "mark":
                return Make(ScriptVerb.Mark, string.Join(' ', tk.Skip(2)));
            default:
                throw Bad(line, text, "one of key, mouse, button, pad, look, click, teleport, lookat, timescale, mark");
        }
    }

    static Key? ParseKey(string s)
    {
        if (s.Length == 1 && char.IsAsciiDigit(s[0])) return Key.Alpha0 + (s[0] - '0');
        return Enum.TryParse<Key>(s, true, out var k) && k != Key.None ? k : null;
    }

    static List<string> Tokenize(string line)
    {
        var list = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            char c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#') break;
            if (c == '"')
            {
                int end = line.IndexOf('"', i + 1);
                if (end < 0) end = line.Length;
                list.Add(line[(i + 1)..end]);
                i = end + 1;
                continue;
            }
            int start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#') i++;
            list.Add(line[start..i]);
        }
        return list;
    }

    static FormatException Bad(int line, string text, string expected)
        => new($"input script line {line}: \"{text.Trim()}\": expected {expected}");
}
