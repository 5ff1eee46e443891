/*
 * Builds the complete house from a fixed seed and follows its first day through the objects a
 * player would see. One test inspects the wiring before any frame has run; the others step the
 * world until a trace event marks the caption or the handover of control, and measure from there.
 * Waiting on events keeps the timed checks relative to the caption's start and not to the length
 * of the opening wait.
 */
using HouseEscape.Game.State;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.State;

/// <summary>The day cycle in the whole house, as the scene list builds it.</summary>
public class HouseDayTests
{
    /// <summary>
    /// The settings callback runs before the build, so whatever the house reads while it is built
    /// or started already sees those values. No frame is stepped here: callers receive the house in
    /// its untouched state.
    /// </summary>
    static (TestWorld t, startNewDay day) House(Action<SettingsStore>? settings = null)
    {
        var t = new TestWorld(seed: 11);
        settings?.Invoke(t.World.Settings);
        HouseBuilder.Build(t.World);
        var day = t.World.Find("GameController")!.GetComponent<startNewDay>()!;
        return (t, day);
    }

    [Fact]
    public void House_WiresEveryCaptionTheBlackScreenTheBedClipsAndTheFiveLayouts()
    {
        var (_, day) = House();
        Assert.All(new[] { day.day1, day.day2, day.day3, day.day4, day.day5, day.day5LastDay, day.day6, day.blackScreenTexture }, Assert.NotNull);
        Assert.All(new[] { day.day1Text, day.day2Text, day.day3Text, day.day4Text, day.day5Text, day.day5LastDayText, day.day6Text }, Assert.NotNull);
        var anim = day.animationHolder!.GetComponent<HouseEscape.Engine.Animation>()!;
        Assert.All(new[] { "PlayerInBed", "PlayerInBed2", "PlayerInBed3" }, c => Assert.NotNull(anim.GetClip(c)));
        // Layouts are numbered from 1 and the array from 0, hence sizes[n - 1]: layout 3 must hold
        // 6 objects. They are all still hidden because no frame has run to pick one.
        int[] sizes = { 7, 5, 6, 7, 7 };
        for (int n = 1; n <= 5; n++)
        {
            var layout = day.Layout(n);
            Assert.Equal(sizes[n - 1], layout.Length);
            Assert.All(layout, o => Assert.False(o!.activeSelf));
        }
        Assert.True(day.Teddy!.IsTemplate);
        Assert.All(new[] { day.KnarrandeGolv, day.KnarrandeGolvExtreme, day.tavla, day.tavelBitPlace1, day.tavelBitPlace2, day.tavelBitPlace3,
            day.bloodHanging, day.rats, day.bloodOnBed, day.bloodscreenDay4, day.haveToLeaveText, day.VetlaMessage }, o => Assert.False(o!.activeSelf));
        Assert.NotNull(day.Player);
        Assert.NotNull(day.Vetla);
    }

    [Fact]
    public void House_FirstMorning_WakesThePlayerInBedAndHandsOverControl()
    {
        var (t, day) = House();
        var bedCam = day.animationHolder!.transform;
        // Taken before the first step, as the baseline for the rise of more than one unit checked
        // below.
        var lying = bedCam.position;
        Assert.True(t.StepUntil(() => t.World.Trace.Named(TraceEvents.PlayerControl).Any(), 30f));
        Assert.True(day.Player!.activeSelf);
        Assert.False(day.playerInBed!.activeSelf);
        Assert.Single(t.World.Trace.Named(TraceEvents.DayShown));
        // Equal counts mean that the drawn layout is shown whole, with no object left hidden.
        Assert.Equal(day.Layout((int)day.RandomNR).Length, day.Layout((int)day.RandomNR).Count(o => o!.activeSelf));

        // The bed camera rose from the pillow to where the player's own camera stands.
        var standing = day.playerCam!.position;
        Assert.True(bedCam.position.Y > lying.Y + 1f);
        Assert.True(Vector3.Distance(bedCam.position, standing) < 0.05f, $"bed camera ended at {bedCam.position}, player camera at {standing}");
        Assert.Equal(0f, day.blackScreenTexture!.drawColor.a, 3);
        Assert.Equal(0, t.World.ExceptionCount);
    }

    [Fact]
    public void DayOneCaption_FadesInAndOut_WithItsWordsAtThePicturesAlpha()
    {
        var (t, day) = House();
        var title = day.day1!.GetComponentsInChildren<Text>(true).First();
        Assert.True(t.StepUntil(() => t.World.Trace.Named(TraceEvents.DayShown).Any(), 10f));
        // The fade in lasts one second, so half a second after the event the alpha is near 0.5.
        // The next check, at 2.5 s, falls in the two-second hold, and the last, at 4.6 s, comes
        // after the fade out has ended at 4 s.
        t.RunFor(0.5f);
        Assert.InRange(day.day1.color.a, 0.4f, 0.6f);
        Assert.Equal(day.day1.color.a, title.color.a, 3);
        t.RunFor(2f);
        Assert.InRange(title.color.a, 0.95f, 1f);
        t.RunFor(2.1f);
        Assert.False(day.day1Text!.activeSelf);
        Assert.True(title.color.a < 0.1f);
    }

    [Fact]
    public void DayOneCaption_IsDrawnOverTheBlackScreen_WhichCoversTheWholeScreen()
    {
        var (t, day) = House();
        Assert.True(t.StepUntil(() => t.World.Trace.Named(TraceEvents.DayShown).Any(), 10f));
        t.RunFor(1.5f);
        var list = new List<UIDrawCommand>();
        t.World.UI.BuildDrawList(list);
        // FindIndex gives -1 for a missing entry. Requiring black >= 0, caption above black and
        // words above caption therefore proves both that all three are in the list and that they
        // come in this order.
        int black = list.FindIndex(c => c.source == day.blackScreenTexture!.gameObject);
        int caption = list.FindIndex(c => c.source == day.day1!.gameObject);
        int words = list.FindIndex(c => c.kind == UIDrawKind.Text && c.text == "DAY 1");
        Assert.True(black >= 0 && caption > black && words > caption, $"black {black}, caption {caption}, words {words}");
        var r = list[black].rect;
        Assert.Equal((0f, 0f, (float)t.World.Screen.width, (float)t.World.Screen.height), (r.x, r.y, r.width, r.height));
        Assert.Equal(1f, list[black].color.a);
        Assert.True(list[words].color.a > 0.9f);
    }
}
