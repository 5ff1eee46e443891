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
    }
}
