using HouseEscape.Game.State;
using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Wiring;

/// <summary>The counters on the controls canvas: the books with their all-books sign, and the keys. Nothing in
/// the game counts with them yet, so they stay hidden until something binds their operations.</summary>
public static class MessagesWiring
{
    public static void Wire(HouseContext ctx)
    {
        var b = new SceneBuilder(ctx.World, ctx);
        var canvas = ctx.Find("ControlsCanvas")?.transform;
        var gc = ctx.Get("GameController");

        var books = gc.AddComponent<CountBooks>();
        var bookText = ItemsWiring.MakeText(b, "BookCounter", canvas, new Vector2(0.08f, 0.9f), 28);
        books.bookText = bookText.GetComponent<Text>();
        bookText.SetActive(false);
        var sign = ItemsWiring.MakeText(b, "allaBooksSkylt", canvas, new Vector2(0.5f, 0.78f), 34);
        sign.GetComponent<Text>()!.text = "You have found every book\n你找到了所有的书";
        sign.AddComponent<TextInactivate>();
        sign.SetActive(false);
        books.allaBooksSkylt = sign;

        var keys = gc.AddComponent<CountKeys>();
        var keyText = ItemsWiring.MakeText(b, "KeyCounter", canvas, new Vector2(0.08f, 0.85f), 28);
        keyText.SetActive(false);
        keys.keyCounterParent = keyText;

        SecondLanguage(ctx);
    }

    /// <summary>The Chinese line of messages other steps word in English only.</summary>
    static readonly Dictionary<string, string> Chinese = new(StringComparer.Ordinal)
    {
        ["You need the car key."] = "你需要车钥匙。",
        ["The car will not start. Something is still missing."] = "汽车发动不了。还缺点什么。",
        ["I have to get out of here."] = "我得离开这里。",
        ["Open the garage port first."] = "先打开车库门。",
        ["You broke through into the night. You escaped."] = "你冲进了黑夜。你逃出来了。",
        ["Get closer to the lock."] = "再靠近那把锁一点。",
    };

    /// <summary>Runs last: every text in the house whose English is known here gets its Chinese line under it.</summary>
    static void SecondLanguage(HouseContext ctx)
    {
        foreach (var go in ctx.World.AllObjects)
            foreach (var text in go.GetComponents<Text>())
                if (text.text is { } en && Chinese.TryGetValue(en, out var zh)) text.text = en + "\n" + zh;
    }
}
