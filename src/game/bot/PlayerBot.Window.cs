namespace HouseEscape.Game.Bot;

// The bedroom window: the way out of the house to the yard and the garage for a player without the keys, and back.
public sealed partial class PlayerBot
{
    GameObject? _window, _jumpOut, _jumpIn, _via;
    Vector3 _outPos, _inPos;

    void FindWindow()
    {
        var w = _world!;
        _window = w.Find("window");
        _jumpOut = w.Find("CanJumpOut");
        _jumpIn = w.Find("CanJumpIn");
        _outPos = (w.Find("PlayerOutPos") ?? w.FindIncludingInactive("PlayerOutPos"))?.transform.position ?? Vector3.Zero;
        _inPos = (w.Find("PlayerInPos") ?? w.FindIncludingInactive("PlayerInPos"))?.transform.position ?? Vector3.Zero;
    }

    /// <summary>The window's volume on this side when the way to a point goes through the window: a clear walk to
    /// where a climb from this side starts, and from where it lands on to the point. Null when there is no such way.</summary>
    GameObject? ByWindow(Vector3 end, GameObject? target)
    {
        if (_window is null || _jumpOut is null || _jumpIn is null) return null;
        // Judged by the landing places, not the window's volume: the floor nearest the volume may be the far
        // side of the wall.
        if (ClearWay(Me, _inPos, null) && ClearWay(_outPos, end, target)) return _jumpOut;
        if (ClearWay(Me, _outPos, null) && ClearWay(_inPos, end, target)) return _jumpIn;
        return null;
    }

    /// <summary>To the window's volume, then the door button on the window; false once the climb is done.</summary>
    bool Climb(GameObject zone)
    {
        var b = zone.GetComponent<Collider>()!.bounds;
        var me = Me;
        bool inside = me.X > b.min.X && me.X < b.max.X && me.Z > b.min.Z && me.Z < b.max.Z;
        if (!inside)
        {
            // To the landing place on this side first (the floor nearest the volume may be the far side of the
            // wall), then the last steps straight into the volume.
            var landing = zone == _jumpIn ? _outPos : _inPos;
            Follow(Flat(me - landing) > 1.5f ? landing : b.center, run: true);
            return true;
        }
        Aim(Centre(_window!));
        if (_now >= _doorAt && Ray(out var hit, 3f) && hit == _window && Press(DoorButtons))
        {
            _doorAt = _now + 3f;
            // The climb moves him to the other side; the way is asked again from there.
            _viaAt = _now + 4f;
            _via = null;
            _path.Clear();
        }
        return true;
    }
}
