/*
 * Covers the short-lived messages, the book counter, the random item places and the wording of the
 * house's messages. The message and counter tests build just the component they need in a small
 * world, set its flag or counter, and run time to either side of the moment it should hide. The
 * place test builds whole houses from many seeds and gathers the drawn numbers from the trace. The
 * wording test looks up each message by name in one house shared by all its cases.
 */
using HouseEscape.Game.State;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.State;

/// <summary>Timed messages, the counters, and the items that lie at one of a few places each game.</summary>
public class MessagesAndPlacesTests
{
    [Fact]
    public void GoneMessage_ASecondSetWhileShown_DoesNotRestartItsFiveSeconds()
    {
        var t = new TestWorld();
        VetlaGoneText m = null!;
        t.Build(() =>
        {
            m = t.Add<VetlaGoneText>("vetlaGoneNormalText1");
            m.text = m.gameObject.AddComponent<Image>();
            m.text.enabled = false;
        });
        // Set at 0 s and again at 3 s, then checked at 5.2 s. The message is hidden because the
        // five seconds count from the first set; a restart would keep it up until 8 s. The second
        // set must not record another "shown" either.
        m.textOnOff = true;
        t.RunFor(3f);
        m.textOnOff = true;
        t.RunFor(2.2f);
        Assert.False(m.text!.enabled);
        Assert.Equal(new[] { "shown", "hidden" }, t.Events(TraceEvents.Message).Select(e => e.Str("state")));
    }

    [Fact]
    public void SlidingMessage_SinksForThreeSeconds_ASecondSetGoesOnSinking_ThenHidesAtItsStartHeight()
    {
        var t = new TestWorld();
        TextInactivate m = null!;
        t.Build(() => m = t.Add<TextInactivate>("allaBooksSkylt"));
        t.Step();
        // Its first frame puts it at the start height and takes the first step down.
        Assert.Equal(14.15f - SlidingMessage.StepPerFrame, m.transform.localPosition.Y, 4);
        t.RunFor(1.5f);
        float low = m.transform.localPosition.Y;
        // Set about halfway down. The next frame must lie below the height just read; starting
        // again would put the sign back near 14.15.
        m.travelDown = true;
        t.Step();
        Assert.True(m.transform.localPosition.Y < low, "a second set started it again");
        // Brings the total to a little over 3.2 s, past the three seconds of sinking. The timer is
        // then back at 3 and the height at its start, so the sign is ready to be shown again.
        t.RunFor(1.7f);
        Assert.False(m.gameObject.activeSelf);
        Assert.Equal(14.15f, m.transform.localPosition.Y, 3);
        Assert.Equal(3f, m.timer);
    }

    [Fact]
    public void BookCounter_TheEighthBookShowsTheSignOnce_AndCountsOnPastIt()
    {
        var t = new TestWorld();
        CountBooks c = null!;
        GameObject sign = null!;
        t.Build(() =>
        {
            c = t.Add<CountBooks>("GameController");
            c.bookText = t.Create("BookCounter").AddComponent<Text>();
            sign = t.Create("allaBooksSkylt");
            sign.AddComponent<TextInactivate>();
            // Hidden by hand before the first frame, so that only the counter can bring the sign
            // up.
            sign.SetActive(false);
            c.allaBooksSkylt = sign;
        });
        // One short of the target: the step shows that 7 books leave the sign hidden, and the next
        // call makes it 8.
        c.books = 7;
        t.Step();
        Assert.False(sign.activeSelf);
        c.countUpBooks();
        t.Step();
        Assert.True(sign.activeSelf && c.findAllBooks);
        t.RunFor(3.2f);
        Assert.False(sign.activeSelf);
        // The ninth book still changes the counter text, but the sign, which has hidden itself by
        // now, must stay down.
        c.countUpBooks();
        t.Step(2);
        Assert.Equal("9 / 8", c.bookText!.text);
        Assert.False(sign.activeSelf);
    }

    /// <summary>Over twenty seeded games every key, crowbar and gas-can place is drawn, one copy of each item is
    /// shown, and the same seed draws the same places.</summary>
    [Fact]
    public void ItemPlaces_OverTwentySeeds_UseEveryPlace_ShowOneCopy_AndRepeatForASeed()
    {
        var seen = new Dictionary<string, HashSet<int>> { ["key"] = new(), ["kofot"] = new(), ["gascan"] = new() };
        (string, int)[] Draw(int seed)
        {
            // Plays one seeded game for two frames, so that the places are drawn and traced, and
            // returns the (item, number) pairs. They are sorted by item name so that two runs can
            // be compared whatever the order of the events.
            var t = new TestWorld(seed);
            HouseBuilder.Build(t.World);
            t.Step(2);
            var gc = t.World.Find("GameController")!;
            foreach (var (places, item) in new (RandomPlace, string)[]
                     { (gc.GetComponent<RandomKeyPlace>()!, "key"), (gc.GetComponent<RandomKofotPlace>()!, "kofot"), (gc.GetComponent<RandomDunkPlace>()!, "gascan") })
            {
                // Reads the public GameObject fields by reflection, so a place added as another
                // such field is checked without a change here. Exactly one of them may be active.
                var fields = places.GetType().GetFields().Where(f => f.FieldType == typeof(GameObject)).Select(f => (GameObject?)f.GetValue(places)).ToList();
                Assert.Single(fields, g => g is not null && g.activeSelf);
            }
            return t.Events(TraceEvents.Place).Select(e => (e.Str("item")!, Convert.ToInt32(e["number"]))).OrderBy(p => p.Item1).ToArray();
        }
        // A number outside the expected set fails the comparisons below, and an item name without
        // an entry in seen throws here.
        for (int seed = 1; seed <= 20; seed++)
            foreach (var (item, n) in Draw(seed)) seen[item].Add(n);
        Assert.Equal(new[] { 1, 2, 3 }, seen["key"].Order());
        Assert.Equal(new[] { 1, 2, 3 }, seen["kofot"].Order());
        Assert.Equal(new[] { 1, 2, 3, 4 }, seen["gascan"].Order());
        Assert.Equal(Draw(7), Draw(7));
    }
}

/// <summary>Every message the player reads in the house, in English and in Chinese.</summary>
public class MessageWordingTests : IClassFixture<HouseEscape.Tests.Scenes.HouseFixture>
{
    /// <summary>
    /// xUnit makes a new test object for each case but hands all of them the same fixture, so the
    /// house is built once and the cases must leave it unchanged.
    /// </summary>
    readonly HouseEscape.Tests.Scenes.HouseFixture _f;
    public MessageWordingTests(HouseEscape.Tests.Scenes.HouseFixture f) => _f = f;

    public static TheoryData<string> Messages()
    {
        var d = new TheoryData<string>();
        // Item names and hints come from the content tables, so a new item there gets its case by
        // itself. The other messages are listed by hand and a new one must be added below.
        foreach (var k in HouseEscape.Scenes.Content.Items.ItemTexts.Names.Keys.Concat(HouseEscape.Scenes.Content.Items.ItemTexts.Hints.Keys)) d.Add(k);
        foreach (var k in new[] { "vetlaGoneNormalText1", "vetlaGoneEasyText1", "vetlaGoneHardText1", "vetlaGoneExtremeText1",
                     "vetlaGoneNormalShotText", "vetlaGoneEasyShotText", "vetlaGoneHardShotText", "vetlaGoneExtremeShotText",
                     "sprayEmptyText", "allaBooksSkylt", "needCarkeyText", "canNotStartCarText", "needToGetCloserText", "HaveToLeaveText", "PlayerGetExtraDay", "gameOverText", "day1Text", "day5LastDayText" })
            d.Add(k);
        return d;
    }

    [Theory]
    [MemberData(nameof(Messages))]
    public void Message_ReadsInEnglishAndChinese(string name)
    {
        var go = _f.House.Find(name) ?? _f.Test.World.FindIncludingInactive(name);
        Assert.True(go is not null, $"{name} is not in the house");
        // Joins the texts of the object and its children, inactive ones included, because the two
        // languages may sit in separate Text components.
        var words = string.Join("\n", go!.GetComponentsInChildren<Text>(true).Select(t => t.text));
        Assert.Matches("[A-Za-z]{2,}", words);
        Assert.Matches(@"\p{IsCJKUnifiedIdeographs}", words);
    }
}
