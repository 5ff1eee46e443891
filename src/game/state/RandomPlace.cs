namespace HouseEscape.Game.State;

/// <summary>An item made at a few prepared places, all hidden: on the first frame one place is drawn and shown,
/// so each game hides it somewhere else. Not stored: a new day keeps the draw.</summary>
public abstract class RandomPlace : Behaviour
{
    /// <summary>The place drawn, from 1.</summary>
    public int number;

    protected abstract GameObject?[] Places { get; }

    /// <summary>What lies at the places, for the trace.</summary>
    protected abstract string Item { get; }

    protected override void Start()
    {
        var places = Places;
        number = Random.Range(1, places.Length + 1);
        places[number - 1]?.SetActive(true);
        world.Trace.Write(TraceEvents.Place, ("item", Item), ("number", number));
    }
}
