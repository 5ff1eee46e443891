/*
 * Builds a canvas of buttons, a touchpad and an immediate-mode slider, then times whole UI frames
 * on it. The local function Frame moves the finger, steps the world, reads an axis and rebuilds
 * the draw list. Run calls it for 120 unmeasured frames and then for the measured ones, with the
 * same touch, list and world throughout.
 */
using System.Diagnostics;

namespace HouseEscape.Bench;

/// <summary>The UI per frame: layout, pointer routing, the look touchpad and the draw list of a canvas of
/// 300 elements with a finger dragging the touchpad and a button held by name; time and allocations per frame.</summary>
public sealed class UiBench : IBenchmark
{
    public string[] Names => new[] { "ui.frame_300", "ui.alloc_per_frame" };

    const int Frames = 600;

    /// <summary>
    /// The slider's result is stored and passed back in on the next call, as an immediate-mode
    /// control keeps no value itself.
    /// </summary>
    sealed class Gui : Behaviour
    {
        public float v = 0.5f;
        protected override void OnGUI()
        {
            v = world.UI.Gui.HorizontalSlider(new ScreenRect(100, 100, 300, 30), v, 0f, 1f);
            world.UI.Gui.Label(new ScreenRect(100, 140, 300, 30), "Sensitivity");
        }
    }

    public void Run(Action<string, double, string> report)
    {
        var w = new World(new WorldOptions { Seed = 1, Settings = SettingsStore.InMemory(), Log = GameLog.Memory() });
        var canvas = w.CreateObject("Canvas").AddComponent<Canvas>();
        // Each turn adds a button, a label and a fill, which makes the 300 elements. They lie ten
        // to a row: button 57 is placed at x = 20 + 7 × 120 = 860, y = 20 + 5 × 60 = 320.
        for (int i = 0; i < 100; i++)
        {
            var b = w.CreateObject("button" + i, canvas.transform);
            b.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(20 + i % 10 * 120, 20 + i / 10 * 60), new Vector2(100, 40));
            b.AddComponent<Image>().color = new Color(1, 1, 1, 0.4f);
            b.AddComponent<Button>();
            var t = w.CreateObject("label", b.transform);
            t.AddComponent<RectTransform>().Stretch();
            t.AddComponent<Text>().text = "Button " + i;
            var f = w.CreateObject("fill", b.transform);
            f.AddComponent<RectTransform>().Stretch();
            var img = f.AddComponent<Image>();
            img.fillEnabled = true; img.fillAmount = 0.5f;
        }
        var pad = w.CreateObject("LookTouchpad", canvas.transform);
        pad.AddComponent<RectTransform>().Place(new Vector2(0.75f, 0.5f), Vector2.Zero, new Vector2(640, 720));
        pad.AddComponent<Image>().color = new Color(1, 1, 1, 0);
        pad.AddComponent<LookTouchpad>();
        w.CreateObject("options").AddComponent<Gui>();
        w.Input.HoldButton("button5");
        var list = new List<UIDrawCommand>();
        var touch = new Touch { fingerId = 1, position = new Vector2(1000, 300), phase = TouchPhase.Began };

        // The touch is set before Step so that this frame's step sees it. It slides from x = 1000
        // to 1039 and jumps back, and begins only in frame 0, so the measured frames are one long
        // drag.
        void Frame(int i)
        {
            touch.position = new Vector2(1000 + i % 40, 300);
            touch.phase = i == 0 ? TouchPhase.Began : TouchPhase.Moved;
            w.Input.SetTouch(touch);
            w.Step(1f / 60f);
            _ = w.Input.GetAxis("Horizontal");
            w.UI.BuildDrawList(list);
        }

        for (int i = 0; i < 120; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        // Numbering goes on from the warm-up; starting at 0 would begin the touch again.
        for (int i = 120; i < 120 + Frames; i++) Frame(i);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        report("ui.frame_300", sw.Elapsed.TotalMilliseconds / Frames, "ms");
        report("ui.alloc_per_frame", (double)bytes / Frames, "bytes");
    }
}
