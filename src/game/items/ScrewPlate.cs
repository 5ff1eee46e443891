namespace HouseEscape.Game.Items;

/// <summary>A plate held by screws: each screw taken out by the screwdriver is gone 0.8 s later, and once
/// every screw is out the plate drops a second after. <see cref="skruvplatta"/> and
/// <see cref="skruvplattaOutside"/> are its two plates.</summary>
public abstract class ScrewPlate : Behaviour
{
    public const float ScrewSeconds = 0.8f, FallSeconds = 1f;

    /// <summary>Set once the plate has started to fall.</summary>
    public bool skruvBorta;

    protected abstract GameObject? Screw(int n);
    protected abstract void MarkOut(int n);
    protected abstract bool AllOut { get; }

    /// <summary>Marks screw <paramref name="n"/> (from 1) as out and lets its routine take it away.</summary>
    public void Unscrew(int n)
    {
        MarkOut(n);
        StartRoutine(ScrewBort(n));
    }

    protected IEnumerator<object?> ScrewBort(int n)
    {
        yield return Wait.Seconds(ScrewSeconds);
        Destroy(Screw(n));
    }

    protected override void Update()
    {
        if (skruvBorta || !AllOut) return;
        skruvBorta = true;
        StartRoutine(plattaFaller());
    }

    public IEnumerator<object?> plattaFaller()
    {
        yield return Wait.Seconds(FallSeconds);
        if (GetComponent<Rigidbody>() is { } rb)
        {
            rb.isKinematic = false;
            rb.useGravity = true;
        }
    }
}
