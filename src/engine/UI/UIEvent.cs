/*
 * Keeps listeners in the order they were added and calls them in turn, with or without a value;
 * one that throws stops the rest.
 */
namespace HouseEscape.Engine;

/// <summary>A list of listeners a control calls.</summary>
public sealed class UIEvent
{
    readonly List<Action> _listeners = new();
    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    /// <summary>
    /// Walks a copy, so listeners may add or remove listeners while being called; changes count
    /// from the next Invoke.
    /// </summary>
    public void Invoke() { foreach (var l in _listeners.ToArray()) l(); }
    public int Count => _listeners.Count;
}

public sealed class UIEvent<T>
{
    readonly List<Action<T>> _listeners = new();
    public void AddListener(Action<T> a) => _listeners.Add(a);
    public void RemoveListener(Action<T> a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public void Invoke(T v) { foreach (var l in _listeners.ToArray()) l(v); }
    public int Count => _listeners.Count;
}
