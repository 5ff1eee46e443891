namespace HouseEscape.Engine;

/// <summary>One field value of a traced event, held without boxing so that a call with tracing off costs
/// nothing; it becomes an object only when the event is written.</summary>
public readonly struct TraceValue
{
    enum Kind : byte { Object, Int, Long, Float, Double, Bool }

    readonly object? _object;
    readonly double _number;
    readonly Kind _kind;

    TraceValue(object? o) { _object = o; _number = 0; _kind = Kind.Object; }
    TraceValue(double n, Kind k) { _object = null; _number = n; _kind = k; }

    /// <summary>Any other value: written by its text (an enum by its name).</summary>
    public static TraceValue Of(object? value) => new(value);

    public static implicit operator TraceValue(string? s) => new(s);
    public static implicit operator TraceValue(int i) => new(i, Kind.Int);
    public static implicit operator TraceValue(long l) => new(l, Kind.Long);
    public static implicit operator TraceValue(float f) => new(f, Kind.Float);
    public static implicit operator TraceValue(double d) => new(d, Kind.Double);
    public static implicit operator TraceValue(bool b) => new(b ? 1 : 0, Kind.Bool);

    /// <summary>The value as the event's field holds it: of the type it was given as.</summary>
    public object? Box() => _kind switch
    {
        Kind.Int => (int)_number,
        Kind.Long => (long)_number,
        Kind.Float => (float)_number,
        Kind.Double => _number,
        Kind.Bool => _number != 0,
        _ => _object,
    };
}
