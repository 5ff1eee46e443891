/*
 * Places an object in a tree, storing its local pose and deriving the world pose on demand.
 * Setters write the local fields and call MarkDirty, which flags the subtree; world getters call
 * EnsureWorld, which brings the parent up to date first and then clears the flag. So everything
 * below a dirty transform is dirty too, which is what lets marking stop early. World-space setters
 * convert through the parent's current pose into local fields. Code that changes the parent link
 * or a local field must end in MarkDirty, or cached poses go stale.
 */
namespace HouseEscape.Engine;

public enum Space { World, Self }

/// <summary>Position, rotation and scale of an object in its parent's space, with the world pose cached.</summary>
public sealed class Transform : Component
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Transform? _parent;
    /// <summary>
    /// List order is sibling order, and the first match in it wins in Find. It must change together
    /// with the child's _parent.
    /// </summary>
    internal readonly List<Transform> _children = new();

    /// <summary>
    /// While true, the four cached world fields below are out of date; it starts true so that the
    /// first read computes them.
    /// </summary>
    bool _dirty = true;
    Matrix4x4 _localToWorld = Matrix4x4.Identity;
    Vector3 _worldPosition;
    Quaternion _worldRotation = Quaternion.Identity;
    Vector3 _lossyScale = Vector3.One;

    /// <summary>Bumped whenever this transform's world pose changes (also through a parent); lets
    /// physics and rendering cache per-object data cheaply.</summary>
    public int Version { get; private set; }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = SafeNormalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>
    /// Not stored but worked out from the quaternion, so a value may read back differently: -30
    /// returns as 330.
    /// </summary>
    public Vector3 localEulerAngles
    {
        get => Rot.ToEuler(_localRotation);
        set => localRotation = Rot.Euler(value);
    }

    public Vector3 position
    {
        get { EnsureWorld(); return _worldPosition; }
        set
        {
            _localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion rotation
    {
        get { EnsureWorld(); return _worldRotation; }
        set
        {
            var v = SafeNormalize(value);
            // World rotation is parent * local, so the local part is the parent's inverse times
            // the wanted rotation.
            _localRotation = _parent is null ? v : SafeNormalize(Quaternion.Inverse(_parent.rotation) * v);
            MarkDirty();
        }
    }

    public Vector3 eulerAngles
    {
        get => Rot.ToEuler(rotation);
        set => rotation = Rot.Euler(value);
    }

    public Vector3 lossyScale { get { EnsureWorld(); return _lossyScale; } }

    public Matrix4x4 localToWorldMatrix { get { EnsureWorld(); return _localToWorld; } }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(V3.Forward, rotation);
        // Rebuilds the rotation with world up, so any roll is lost.
        set => rotation = Rot.LookRotation(value);
    }

    public Vector3 right => Vector3.Transform(V3.Right, rotation);
    public Vector3 up => Vector3.Transform(V3.Up, rotation);

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        rotation = rot;
        position = pos;
    }

    /// <summary>
    /// Points take scale, rotation and translation, directions only rotation, vectors rotation and
    /// scale. For an unrotated root at (5,0,0) with scale 2, (1,0,0) becomes (7,0,0), (1,0,0) and
    /// (2,0,0) respectively.
    /// </summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);

    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
    {
        // The delta is rotated but not scaled, so distances are in world units even under a scaled
        // parent.
        position += relativeTo == Space.Self ? TransformDirection(delta) : delta;
    }

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Rot.Euler(eulers);
        // Multiplying on the right turns about the object's own axes, on the left about the
        // world's; the axis overload does the same.
        if (relativeTo == Space.Self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        var q = Rot.AngleAxis(degrees, axis);
        if (relativeTo == Space.Self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Rot.AngleAxis(degrees, axis);
        // Swings the offset from the point: (0,0,2) turned 90 degrees about up around the origin
        // becomes (2,0,0). The next line turns the object by the same amount, so it keeps its side
        // to the point.
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, V3.Up);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var d = target - position;
        // A target at this very position gives no direction, so the rotation is left alone.
        if (d.LengthSquared() > 1e-12f) rotation = Rot.LookRotation(d, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position, V3.Up);

    /// <summary>Turns the forward vector towards <paramref name="direction"/> by at most <paramref name="maxRadians"/>.</summary>
    public void TurnTowards(Vector3 direction, float maxRadians)
    {
        // A magnitude step of 0 keeps the unit length of forward, so the length of direction has
        // no effect. A zero direction gives no turn, though LookRotation still levels the roll.
        var f = V3.RotateTowards(forward, direction, maxRadians, 0f);
        if (f.LengthSquared() > 1e-12f) rotation = Rot.LookRotation(f);
    }

    /// <summary>Re-parents this transform; by default the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Setting the same parent again changes nothing, not even the sibling order.
        if (ReferenceEquals(newParent, _parent)) return;
        // The walk starts at the new parent itself, so parenting to oneself is caught too. A cycle
        // would make upward walks such as root loop for ever.
        for (var p = newParent; p is not null; p = p._parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        // Read before the link changes, because these getters go through the old parent.
        if (worldPositionStays) { wp = position; wr = rotation; ws = lossyScale; }
        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);
        if (worldPositionStays)
        {
            if (newParent is null) { _localPosition = wp; _localRotation = wr; _localScale = ws; }
            else
            {
                _localPosition = newParent.InverseTransformPoint(wp);
                _localRotation = SafeNormalize(Quaternion.Inverse(newParent.rotation) * wr);
                var ps = newParent.lossyScale;
                // World scale 4 under a parent of scale 2 becomes local 2, component by component.
                _localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            }
        }
        MarkDirty();
        // Comes last, when the links and the local pose are final.
        gameObject.OnParentChanged();
    }

    /// <summary>Finds a child by name or by a slash-separated path, inactive children included.</summary>
    public new Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            if (current is null) return null;
            Transform? next = null;
            foreach (var c in current._children)
                if (!c.gameObject._destroyed && c.gameObject.name == part) { next = c; break; }
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree by name, inactive included.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in _children)
        {
            if (c.gameObject.name == childName && !c.gameObject._destroyed) return c;
            var r = c.FindDeep(childName);
            if (r is not null) return r;
        }
        return null;
    }

    /// <summary>
    /// Also true for the transform itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public int GetSiblingIndex() => _parent is null ? 0 : _parent._children.IndexOf(this);

    /// <summary>
    /// Changes order only; poses do not depend on it, so nothing is marked dirty.
    /// </summary>
    public void SetAsLastSibling()
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        _parent._children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(0, this);
    }

    /// <summary>Attaches under a parent keeping the local pose, with no activation pass (used while cloning).</summary>
    internal void SetParentRaw(Transform p)
    {
        _parent = p;
        p._children.Add(this);
        MarkDirty();
    }

    internal void CopyLocalFrom(Transform src)
    {
        _localPosition = src._localPosition;
        _localRotation = src._localRotation;
        _localScale = src._localScale;
        MarkDirty();
    }

    /// <summary>The colliders on this object registered with physics: told when the pose changes, so
    /// physics refreshes only what moved.</summary>
    internal List<ColliderProxy>? _proxies;

    void MarkDirty()
    {
        // Comes before the early return, so colliders on this object hear of a change even when it
        // is already dirty.
        if (_proxies is { Count: > 0 } ps) PhysicsWorld.Moved(ps);
        // A dirty transform's subtree is already dirty and bumped since it was last read (and its
        // colliders told then: reading a child's pose reads the parent's too).
        if (_dirty) { Version++; return; }
        _dirty = true;
        Version++;
        MarkChildren();
    }

    void MarkChildren()
    {
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    void EnsureWorld()
    {
        if (!_dirty) return;
        // With row vectors the leftmost factor applies first: scale, then rotation, then
        // translation, then the parent's matrix.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            // This getter refreshes the parent, which is why its _worldRotation and _lossyScale
            // can be read as plain fields below.
            var pm = _parent.localToWorldMatrix;
            _localToWorld = local * pm;
            _worldPosition = Vector3.Transform(_localPosition, pm);
            _worldRotation = SafeNormalize(_parent._worldRotation * _localRotation);
            var ps = _parent._lossyScale;
            // A product by component, so it ignores the shear that a rotated child of an unevenly
            // scaled parent has in the matrix.
            _lossyScale = new Vector3(ps.X * _localScale.X, ps.Y * _localScale.Y, ps.Z * _localScale.Z);
        }
        _dirty = false;
    }

    /// <summary>
    /// A parent scale of almost zero cannot be divided out, so the world value is kept as the local
    /// one.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    /// <summary>
    /// Falls back to identity for a zero or NaN quaternion, which would otherwise spread into the
    /// poses of the whole subtree.
    /// </summary>
    static Quaternion SafeNormalize(Quaternion q)
    {
        float l = q.LengthSquared();
        return l < 1e-12f || float.IsNaN(l) ? Quaternion.Identity : Quaternion.Normalize(q);
    }
}
