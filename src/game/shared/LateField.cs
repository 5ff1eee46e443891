using System.Collections.Concurrent;
using System.Reflection;

namespace HouseEscape.Game.Shared;

/// <summary>A public field of type <typeparamref name="T"/> (or, for a class, of a type derived from it) of a
/// partner class not written yet (see <see cref="LateLink"/>).</summary>
public sealed class LateField<T> : LateLink
{
    // Worlds on other threads share the link.
    readonly ConcurrentDictionary<Type, FieldInfo?> _found = new();

    public LateField(string behaviour, string field) : base(behaviour, field) { }

    /// <summary>Sets the field on the holder's behaviour of that class, if it has one.</summary>
    public void Set(GameObject? holder, T value)
    {
        if (holder?.GetComponent(Behaviour) is { } b && Find(b.GetType()) is { } f && (value is null || f.FieldType.IsInstanceOfType(value)))
            f.SetValue(b, value);
    }

    /// <summary>The field's value on the holder's behaviour of that class; the default without one.</summary>
    public T? Get(GameObject? holder)
        => holder?.GetComponent(Behaviour) is { } b && Find(b.GetType()) is { } f ? (T?)f.GetValue(b) : default;

    FieldInfo? Find(Type t) => _found.GetOrAdd(t, t => t.GetField(Member, Public) is { } f && Fits(f.FieldType) ? f : null);

    static bool Fits(Type field) => field == typeof(T) || (!typeof(T).IsValueType && typeof(T).IsAssignableFrom(field));

    public override string? Mismatch(Type partner)
        => partner.GetField(Member, Public) switch
        {
            null => $"{partner.Name} has no public field {Member}",
            { FieldType: var t } when !Fits(t) => $"{partner.Name}.{Member} is a {t.Name}, not a {typeof(T).Name}",
            _ => null,
        };
}
