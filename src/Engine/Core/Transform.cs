/*
 * Stores a local position, rotation and scale, and derives the world pose by walking up the
 * parents. Writes through the local setters end in Changed, which bumps the version and marks the
 * matrices below as stale; world setters first convert into the parent's space and then use the
 * local ones. The matrix is rebuilt on the next read, while position, rotation and lossyScale are
 * computed afresh each time. SetParent updates both sides of the parent link and the world's root
 * list together.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Core;

/// <summary>Local pose relative to the parent, and the derived world pose.</summary>
public class Transform : Component
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    internal Transform parentTransform;
    internal readonly List<Transform> children = new();

    // world matrix cache, invalidated down the tree on every change
    Matrix4x4 _world;
    bool _worldDirty = true;

    // Changes every time the world pose may have changed (the physics compares it to find moved
    // bodies). A subtree that is already dirty and whose versions nobody read since they last
    // changed is skipped when it is marked again: a pose set bone by bone then walks it once.
    int _version;
    bool _versionRead;   // this version or one below it was read since it last changed; implies the same for every ancestor

    /// <summary>
    /// Reading flags this transform and its ancestors, so the next change above walks down here and
    /// bumps the version again; unflagged, a dirty subtree would be skipped and the caller would
    /// miss the move. The walk stops at the first flagged ancestor, since everything above it is
    /// flagged too.
    /// </summary>
    internal int version
    {
        get
        {
            for (var t = this; t != null && !t._versionRead; t = t.parentTransform) t._versionRead = true;
            return _version;
        }
    }

    public Transform parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t.parentTransform != null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;
    public Transform GetChild(int i) => children[i];
    public IReadOnlyList<Transform> Children => children;

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; Changed(); } }
    public Quaternion localRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); Changed(); } }
    public Vector3 localScale { get => _localScale; set { _localScale = value; Changed(); } }

    public Vector3 localEulerAngles { get => Quat.ToEuler(_localRotation); set => localRotation = Quat.Euler(value); }
    public Vector3 eulerAngles { get => Quat.ToEuler(rotation); set => rotation = Quat.Euler(value); }

    public Vector3 position
    {
        get => parentTransform == null ? _localPosition : parentTransform.TransformPoint(_localPosition);
        // With an unrotated parent at (10,0,0) and scale 2, setting (14,0,0) stores the local
        // position (2,0,0).
        set => localPosition = parentTransform == null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => parentTransform == null ? _localRotation : parentTransform.rotation * _localRotation;
        set => localRotation = parentTransform == null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    /// <summary>
    /// Multiplies scales axis by axis and ignores rotation, so under a rotated, unevenly scaled
    /// parent it only approximates what the matrix does.
    /// </summary>
    public Vector3 lossyScale => parentTransform == null ? _localScale : parentTransform.lossyScale * _localScale;

    public Vector3 forward { get => Vector3.Transform(Vector3.UnitZ, rotation); set => rotation = Quat.LookRotation(value); }
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    /// <summary>
    /// Setting up replaces the whole rotation with one worked out from the new direction alone; the
    /// previous heading is not kept.
    /// </summary>
    public Vector3 up { get => Vector3.Transform(Vector3.UnitY, rotation); set => rotation = Quat.FromToRotation(Vector3.UnitY, value); }

    /// <summary>Local-to-world matrix (row-vector convention, as System.Numerics).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                // Reading the parent's matrix cleans it too, so a clean transform has only clean
                // ancestors. MarkChildrenDirty relies on this when it skips a dirty child.
                _world = parentTransform == null ? local : local * parentTransform.localToWorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    /// <summary>
    /// A scale of zero on an axis makes the matrix impossible to invert, and the result is then
    /// identity; InverseTransformPoint instead returns 0 for that axis.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    void Changed()
    {
        _version++;
        _worldDirty = true;
        MarkChildrenDirty();
        _versionRead = false;
    }

    void MarkChildrenDirty()
    {
        var kids = children;
        for (int i = 0; i < kids.Count; i++)
        {
            // If a parent moves twice with no reads between, the second pass stops at its direct
            // children. A child whose matrix or version was read in between is walked again.
            var c = kids[i];
            // dirty already means its whole subtree is; unread means every version there moved on since read
            if (c._worldDirty && !c._versionRead) continue;
            c._version++;
            c._worldDirty = true;
            c.MarkChildrenDirty();
            c._versionRead = false;
        }
    }

    public Vector3 TransformPoint(Vector3 p)
    {
        Vector3 local = Vector3.Transform(p * _localScale, _localRotation) + _localPosition;
        return parentTransform == null ? local : parentTransform.TransformPoint(local);
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        // Undoes TransformPoint in reverse: ancestors first, then this transform's translation,
        // rotation and scale.
        if (parentTransform != null) p = parentTransform.InverseTransformPoint(p);
        Vector3 v = Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation));
        return new Vector3(Div(v.X, _localScale.X), Div(v.Y, _localScale.Y), Div(v.Z, _localScale.Z));
    }

    static float Div(float a, float b) => b == 0f ? 0f : a / b;

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    /// <summary>
    /// Subtracting the transformed origin cancels the translation and leaves rotation and scale;
    /// TransformDirection applies rotation only.
    /// </summary>
    public Vector3 TransformVector(Vector3 v) => TransformPoint(v) - TransformPoint(Vector3.Zero);
    public Vector3 InverseTransformVector(Vector3 v) => InverseTransformPoint(v) - InverseTransformPoint(Vector3.Zero);

    public void SetPositionAndRotation(Vector3 p, Quaternion r) { position = p; rotation = r; }

    public void Translate(Vector3 delta, bool worldSpace = false)
        => position += worldSpace ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulers, bool worldSpace = false)
    {
        // Multiplying on the left turns about world axes, on the right about the transform's own
        // axes.
        Quaternion q = Quat.Euler(eulers);
        if (worldSpace) rotation = q * rotation;
        else localRotation = _localRotation * q;
    }

    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        Quaternion q = Quat.AngleAxis(degrees, worldSpace ? axis : TransformDirection(axis));
        rotation = q * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion q = Quat.AngleAxis(degrees, axis);
        // Moves first, then turns: from (2,0,0), 180 degrees around Y through (1,0,0) ends at the
        // origin, facing the other way.
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 target, Vector3? up = null)
    {
        Vector3 d = target - position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation stays
        // as it is.
        if (d.LengthSquared() > 1e-12f) rotation = Quat.LookRotation(d, up ?? Vector3.UnitY);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Reparents; keeps the world pose when worldPositionStays, else keeps the local values.</summary>
    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        for (var t = newParent; t != null; t = t.parentTransform)
            if (t == this) throw new InvalidOperationException("a transform cannot be parented under itself");

        // The active state and world pose must be read before the links change, as both depend on
        // the old parent.
        bool wasActive = owner.activeInHierarchy;
        Vector3 wp = position;
        Quaternion wr = rotation;
        Vector3 ws = lossyScale;

        if (parentTransform != null) parentTransform.children.Remove(this);
        else World.Current.RemoveRoot(owner);
        parentTransform = newParent;
        if (newParent != null) newParent.children.Add(this);
        else World.Current.AddRoot(owner);
        GameObject.HierarchyChanged();

        if (worldPositionStays)
        {
            // Writes the fields directly so that Changed runs once for the whole move. A world
            // scale of 2 under a parent scale of 4 becomes 0.5 locally.
            _localPosition = newParent == null ? wp : newParent.InverseTransformPoint(wp);
            _localRotation = newParent == null ? wr : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * wr);
            Vector3 ps = newParent == null ? Vector3.One : newParent.lossyScale;
            _localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        _worldDirty = true;
        Changed();
        World.Current.OnHierarchyActiveChanged(owner, wasActive);
    }

    public int GetSiblingIndex() => parentTransform == null ? 0 : parentTransform.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parentTransform == null) return;
        var list = parentTransform.children;
        list.Remove(this);
        // The index counts positions after removal: in A, B, C, moving A to 1 gives B, A, C.
        // Clamping to the shortened list lets int.MaxValue mean last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        _version++;
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by name; "a/b" walks a path.</summary>
    public Transform Find(string path)
    {
        Transform t = this;
        foreach (string part in path.Split('/'))
        {
            Transform next = null;
            // Takes the first direct child with the name and never backtracks: if two are called
            // "a" and only the second holds "b", "a/b" returns null.
            foreach (var c in t.children)
                if (c.owner.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform p)
    {
        // The walk starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t.parentTransform)
            if (t == p) return true;
        return false;
    }

    public void DetachChildren()
    {
        // Loops over a copy because SetParent removes each child from the list.
        foreach (var c in children.ToArray()) c.SetParent(null, true);
    }
}
