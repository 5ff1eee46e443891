namespace HouseEscape.Game.Bot;

// The bedroom window: the way out of the house to the yard and the garage for a player without the keys, and back.
public sealed partial class PlayerBot
{
    GameObject? _window, _jumpOut, _jumpIn, _via;
    Vector3 _outPos, _inPos;

    void FindWindow()
    {
        var w = _world!;
        _vent = w.Find("VentGaller") ?? w.FindIncludingInactive("VentGaller");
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

    // ---- the vent between SR1 and SR2: a low hole in the wall, behind a grate the door button opens ----

    GameObject? _vent;
    bool _ventWay, _crossing;
    Vector3 _ventNear, _ventFar;

    /// <summary>The floor either side of the vent (the wall stands at z = 8 on the upper floor).</summary>
    static readonly Vector3 VentSR1 = new(6f, HouseEscape.Scenes.Builder.HouseLevel.Upper, 7.1f), VentSR2 = new(6f, HouseEscape.Scenes.Builder.HouseLevel.Upper, 8.9f);

    /// <summary>The way to a point goes through the vent: a clear walk to it on this side, and from the other
    /// side on. The surface has no way through it (too low to walk upright).</summary>
    bool ByVent(Vector3 end, GameObject? target, out Vector3 near, out Vector3 far)
    {
        near = far = default;
        if (_vent is null) return false;
        for (int k = 0; k < 2; k++)
        {
            var (a, b) = k == 0 ? (VentSR1, VentSR2) : (VentSR2, VentSR1);
            if (Flat(Me - a) > 30f) continue;
            if (ClearWay(Me, a + Body, null) && ClearWay(b + Body, end, target)) { (near, far) = (a, b); return true; }
        }
        return false;
    }

    static readonly Vector3 Body = new(0, FeetBelowBody, 0);

    /// <summary>To the vent, the grate opened with the door button, down on all fours, through, and up again.
    /// False when there is nothing to do here.</summary>
    bool CrossVent()
    {
        var input = _world!.Input;
        var feet = Me - Body;
        bool crouched = _body!.playerCrouch;
        if (!_crossing)
        {
            if (Flat(feet - _ventNear) > 0.45f) { Follow(_ventNear + Body, run: true); return true; }
            Aim(_ventFar + new Vector3(0, 0.8f, 0));
            if (_vent is { tag: "gallerhole" })
            {
                if (_now >= _doorAt && Ray(out var hit, 2.5f) && hit == _vent && Press(DoorButtons)) _doorAt = _now + 1.5f;
                return true;
            }
            if (!crouched)
            {
                if (_now >= _pressAt && Press("PlayerHukarSigButton")) _pressAt = _now + 0.6f;
                return true;
            }
            _crossing = true;
            _crossUntil = _now + 8f;
        }
        var to = _ventFar - feet;
        to.Y = 0;
        float err = Turn(MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg, 0f);
        input.padOverride = new Vector2(0f, MathF.Abs(err) < 30f ? 1f : 0.2f);
        bool through = Flat(feet - _ventFar) < 0.4f || _now > _crossUntil;
        if (!through) return true;
        // Through: up again (or, given up, up where he is) and on by the surface.
        if (crouched && _now >= _pressAt && Press("PlayerHukarSigButton")) _pressAt = _now + 0.6f;
        if (_body.playerCrouch) return true;
        _crossing = _ventWay = false;
        _path.Clear();
        _pathAt = 0f;
        return false;
    }

    float _crossUntil;
}
