/*
 * Works out where a clip's time lands after a step and which events lie on the way. Advance
 * chooses Loop, PingPong or Clamp by wrap mode; these cut the step at the clip's ends and pass
 * each stretch to Collect. What the next frame needs is written back to the state: the time,
 * whether it ended, the ping-pong direction and whether a new pass is due its start events. With a
 * null list the time moves the same way but no events are gathered.
 */
namespace HouseEscape.Engine;

/// <summary>Moves a state's time by a signed step under its wrap mode and collects the events it passes,
/// each once per pass.</summary>
internal static class ClipClock
{
    /// <summary>
    /// Limits the passes whose events are collected in one step, which also bounds the loops when
    /// the step is huge against the length.
    /// </summary>
    const int MaxLapsWithEvents = 8;

    public static void Advance(AnimationState s, float delta, List<(AnimationState, AnimationEvent)>? fired)
    {
        // Returning before the flag is cleared keeps the start events due until the clip really
        // moves.
        if (delta == 0f) return;
        float len = s.length;
        bool fromStart = s._eventsFromStart;
        s._eventsFromStart = false;
        switch (s.wrapMode)
        {
            // Without a length the laps would never use up the step, so such a clip goes to Clamp,
            // which ends it on its first step.
            case WrapMode.Loop when len > 0f:
                Loop(s, delta, len, fromStart, fired);
                break;
            case WrapMode.PingPong when len > 0f:
                PingPong(s, delta, len, fromStart, fired);
                break;
            default:
                Clamp(s, delta, len, fromStart, fired);
                break;
        }
    }

    static void Clamp(AnimationState s, float delta, float len, bool fromStart, List<(AnimationState, AnimationEvent)>? fired)
    {
        float t0 = s.time, t1 = t0 + delta;
        if (delta > 0f)
        {
            float end = MathF.Min(t1, len);
            Collect(s, t0, end, fromStart, fired);
            s.time = end;
            // ClampForever stays enabled and holds the end pose; in other modes the system halts
            // the state once this pose is applied.
            if (t1 >= len && s.wrapMode != WrapMode.ClampForever) s._ended = true;
        }
        else
        {
            float end = MathF.Max(t1, 0f);
            Collect(s, t0, end, fromStart, fired);
            s.time = end;
            if (t1 <= 0f && s.wrapMode != WrapMode.ClampForever) s._ended = true;
        }
    }

    static void Loop(AnimationState s, float delta, float len, bool fromStart, List<(AnimationState, AnimationEvent)>? fired)
    {
        float t = Mathf.Clamp(s.time, 0f, len);
        float left = MathF.Abs(delta);
        bool forward = delta > 0f;
        bool incl = fromStart;
        for (int lap = 0; ; lap++)
        {
            // Whole laps are folded away. For length 1, from 0 with a step of 10.25, eight laps
            // leave 2.25, which becomes 0.25: the time ends at 0.25.
            if (lap >= MaxLapsWithEvents) { fired = null; left %= len; }
            float room = forward ? len - t : t;
            if (left < room)
            {
                float end = forward ? t + left : t - left;
                Collect(s, t, end, incl, fired);
                t = end;
                incl = false;
                break;
            }
            Collect(s, t, forward ? len : 0f, incl, fired);
            left -= room;
            t = forward ? 0f : len;
            // A wrap begins a new pass, so events at its first instant count. From 0.75 with a
            // step of 0.5 and length 1, events after 0.75 up to 1 fire, then those from 0 to 0.25
            // inclusive.
            incl = true;
            if (left <= 0f) break;
        }
        s.time = t;
        // Still true when the step landed exactly on the end: the time has wrapped, and the next
        // step owes the events there.
        s._eventsFromStart = incl;
    }

    static void PingPong(AnimationState s, float delta, float len, bool fromStart, List<(AnimationState, AnimationEvent)>? fired)
    {
        float t = Mathf.Clamp(s.time, 0f, len);
        float left = MathF.Abs(delta);
        // _pingBack is relative to the sign of the step, so reversing the speed midway turns the
        // motion round at once.
        bool forward = (delta > 0f) != s._pingBack;
        bool incl = fromStart;
        for (int lap = 0; left > 0f; lap++)
        {
            // A full there-and-back is two lengths and changes neither place nor direction, so
            // whole ones can be dropped.
            if (lap >= MaxLapsWithEvents) { fired = null; left %= 2f * len; }
            float room = forward ? len - t : t;
            if (left < room)
            {
                float end = forward ? t + left : t - left;
                Collect(s, t, end, incl, fired);
                t = end;
                break;
            }
            Collect(s, t, forward ? len : 0f, incl, fired);
            left -= room;
            t = forward ? len : 0f;
            forward = !forward;
            // Events at the turning point fired on arrival and must not fire again on departure.
            incl = false;
        }
        s.time = t;
        s._pingBack = (delta > 0f) != forward;
    }

    /// <summary>Events strictly after <paramref name="from"/> (or at it, for a new pass) up to and including <paramref name="to"/>.</summary>
    static void Collect(AnimationState s, float from, float to, bool includeFrom, List<(AnimationState, AnimationEvent)>? fired)
    {
        if (fired is null) return;
        var events = s.clip.events;
        if (to >= from)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float et = events[i].Time;
                if ((et > from || (includeFrom && et == from)) && et <= to) fired.Add((s, events[i]));
            }
        }
        else
        {
            // Walks the sorted list from its end, so backward playback fires later events first.
            for (int i = events.Count - 1; i >= 0; i--)
            {
                float et = events[i].Time;
                if ((et < from || (includeFrom && et == from)) && et >= to) fired.Add((s, events[i]));
            }
        }
    }
}
