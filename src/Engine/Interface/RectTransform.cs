using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Interface;

/// <summary>
/// A rectangle placed inside its parent's rectangle by anchors (fractions of the parent),
/// a pivot (fraction of itself), an anchored position and a size delta, in interface units.
/// Under a root canvas one unit is one pixel of the 1080 × 1920 reference; world space is screen pixels.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100f, 100f);

    // what the last refresh saw, to notice reparenting and direct writes of localPosition
    Transform _seenParent;
    Vector3 _lastLocal;
    Rect _rect = new(-50f, -50f, 100f, 100f);
    internal Canvas rootCanvas; // set when this is the rectangle of a root canvas

    /// <summary>Builds an object with a rectangle under a parent, keeping the local values.</summary>
    public static RectTransform Create(string name, Transform parent = null)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt);
        if (parent != null) rt.SetParent(parent, false);
        return rt;
    }

    public Vector2 anchorMin { get => _anchorMin; set { if (_anchorMin != value) { EnsureFresh(); _anchorMin = value; Refresh(true); } } }
    public Vector2 anchorMax { get => _anchorMax; set { if (_anchorMax != value) { EnsureFresh(); _anchorMax = value; Refresh(true); } } }
    public Vector2 pivot { get => _pivot; set { if (_pivot != value) { EnsureFresh(); _pivot = value; Refresh(true); } } }

    public Vector2 anchoredPosition
    {
        get { EnsureFresh(); return _anchoredPosition; }
        set { EnsureFresh(); if (_anchoredPosition != value) { _anchoredPosition = value; Refresh(true); } }
    }

    public Vector2 sizeDelta
    {
        get { EnsureFresh(); return _sizeDelta; }
        set { EnsureFresh(); if (_sizeDelta != value) { _sizeDelta = value; Refresh(true); } }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get { EnsureFresh(); return _anchoredPosition - _sizeDelta * _pivot; }
        set
        {
            EnsureFresh();
            Vector2 d = value - (_anchoredPosition - _sizeDelta * _pivot);
            _sizeDelta -= d;
            _anchoredPosition += d * (Vector2.One - _pivot);
            Refresh(true);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get { EnsureFresh(); return _anchoredPosition + _sizeDelta * (Vector2.One - _pivot); }
        set
        {
            EnsureFresh();
            Vector2 d = value - (_anchoredPosition + _sizeDelta * (Vector2.One - _pivot));
            _sizeDelta += d;
            _anchoredPosition += d * _pivot;
            Refresh(true);
        }
    }

    /// <summary>The rectangle in its own local space (the pivot at the origin).</summary>
    public Rect rect { get { EnsureFresh(); return _rect; } }

    /// <summary>Rotation about z in degrees (positive turns counter-clockwise on screen).</summary>
    public float rotationZ
    {
        get
        {
            float z = localEulerAngles.Z;
            return z > 180f ? z - 360f : z;
        }
        set => localRotation = Quat.AngleAxis(value, Vector3.UnitZ);
    }

    /// <summary>Places the rectangle in its parent (one refresh).</summary>
    public void Place(Placement placement) =>
        Set(placement.AnchorMin, placement.AnchorMax, placement.ResolvedPivot, placement.Position, placement.Size);

    /// <summary>A new rectangle under the parent, placed.</summary>
    public static RectTransform Create(string name, Transform parent, Placement placement)
    {
        var rt = Create(name, parent);
        rt.Place(placement);
        return rt;
    }

    /// <summary>Sets every placement value at once (one refresh).</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        EnsureFresh();
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        Refresh(true);
    }

    /// <summary>Stretches over the whole parent with the given insets.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        EnsureFresh();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2(left - (left + right) * _pivot.X, bottom - (bottom + top) * _pivot.Y);
        Refresh(true);
    }

    public enum Axis { Horizontal, Vertical }

    /// <summary>Makes the rectangle this long along an axis, whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        EnsureFresh();
        int i = (int)axis;
        float parentSize = ParentRect().size.Get(i);
        float anchorSpan = (_anchorMax.Get(i) - _anchorMin.Get(i)) * parentSize;
        _sizeDelta = _sizeDelta.With(i, size - anchorSpan);
        Refresh(true);
    }

    /// <summary>Corners in world space (screen pixels): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners == null || corners.Length < 4) throw new ArgumentException("four corners expected", nameof(corners));
        EnsureFresh();
        Matrix4x4 m = localToWorldMatrix;
        Rect r = _rect;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), m);
    }

    public void GetLocalCorners(Vector3[] corners)
    {
        EnsureFresh();
        Rect r = _rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>The screen-pixel box around the rectangle (exact when it is not rotated).</summary>
    public Rect GetScreenRect()
    {
        EnsureFresh();
        Matrix4x4 m = localToWorldMatrix;
        Rect r = _rect;
        Vector2 a = Xy(Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m));
        Vector2 b = Xy(Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), m));
        Vector2 c = Xy(Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m));
        Vector2 d = Xy(Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), m));
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    // ---- keeping the local position in step with the rectangle values ----

    Rect ParentRect() => parentTransform is RectTransform p ? p.RefreshedRect() : default;

    Rect RefreshedRect()
    {
        EnsureFresh();
        return _rect;
    }

    /// <summary>Brings this rectangle and its ancestors up to date (reparenting, direct moves, screen size).</summary>
    internal void EnsureFresh()
    {
        if (parentTransform is RectTransform p) p.EnsureFresh();
        Refresh(false);
    }

    /// <summary>
    /// Recomputes the local position and rectangle from the placement values. A direct write of
    /// localPosition (or a reparent that kept the world pose) since the last refresh is taken over into
    /// the anchored position. Children are refreshed when this rectangle's size or pivot changed.
    /// </summary>
    internal void Refresh(bool force)
    {
        bool parentChanged = !ReferenceEquals(parentTransform, _seenParent);
        Vector3 local = localPosition;
        bool moved = local.X != _lastLocal.X || local.Y != _lastLocal.Y;
        if (!force && !parentChanged && !moved && rootCanvas == null) return;

        if (rootCanvas != null && parentTransform is not RectTransform)
        {
            RefreshAsCanvas(local);
            return;
        }

        Rect pr = parentTransform is RectTransform p ? p._rect : default;
        Vector2 aMin = pr.min + pr.size * _anchorMin;
        Vector2 aMax = pr.min + pr.size * _anchorMax;
        Vector2 anchorRef = aMin + (aMax - aMin) * _pivot;
        if (moved)
        {
            if (parentChanged) _anchoredPosition = new Vector2(local.X, local.Y) - anchorRef;
            else _anchoredPosition += new Vector2(local.X - _lastLocal.X, local.Y - _lastLocal.Y);
        }
        _seenParent = parentTransform;

        Vector2 size = aMax - aMin + _sizeDelta;
        Vector2 pos = anchorRef + _anchoredPosition;
        SetRect(new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y));
        SetLocal(new Vector3(pos.X, pos.Y, local.Z));
    }

    void RefreshAsCanvas(Vector3 local)
    {
        _seenParent = parentTransform;
        float s = Canvas.scaleFactor;
        Vector2 size = new(Screen.width / s, Screen.height / s);
        _anchorMin = _anchorMax = Vector2.Zero;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = size;
        _anchoredPosition = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
        Vector3 scale = new(s, s, 1f);
        if (localScale != scale) localScale = scale;
        if (localRotation != Quaternion.Identity) localRotation = Quaternion.Identity;
        SetRect(new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y));
        SetLocal(new Vector3(_anchoredPosition.X, _anchoredPosition.Y, 0f));
    }

    void SetLocal(Vector3 v)
    {
        if (localPosition != v) localPosition = v;
        _lastLocal = v;
    }

    void SetRect(Rect r)
    {
        if (r.Equals(_rect)) return;
        _rect = r;
        foreach (var c in children)
            if (c is RectTransform rc) rc.Refresh(true);
    }
}

internal static class Vector2Axis
{
    public static float Get(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    public static Vector2 With(this Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
