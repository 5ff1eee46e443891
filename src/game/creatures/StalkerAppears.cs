using HouseEscape.Game.State;

namespace HouseEscape.Game.Creatures;

/// <summary>The mother is not in the house until she is called: the book that opens the secret wall
/// (<see cref="startNewDay.nocriaMomAppeard"/>) or a chase set on her (the bats set her
/// <see cref="AIfollow.seePlayer"/>) shows her, and from then on she walks.</summary>
public class StalkerAppears : Behaviour
{
    public GameObject? stalker;
    public GameObject? gameController;

    protected override void Update()
    {
        if (stalker is null || stalker.activeSelf) return;
        var brain = stalker.GetComponent<AIfollow>();
        bool book = gameController?.GetComponent<startNewDay>() is { nocriaMomAppeard: true };
        if (!book && brain is not { seePlayer: true }) return;
        stalker.SetActive(true);
        world.Trace.Write(TraceEvents.Stalker, ("state", "appeared"), ("name", book ? "book" : "chase"));
        enabled = false;
    }
}
