using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Interface;

/// <summary>
/// Root of an interface tree. A root canvas covers the game view and scales its units from the
/// 1080 × 1920 reference (the view is always 9:16, so the scale is the height ratio).
/// Root canvases draw by sorting order (ties by creation), each tree depth-first in hierarchy order.
/// A canvas under another canvas is an ordinary rectangle of its parent's tree.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    int _sortingOrder;

    /// <summary>Screen pixels per interface unit.</summary>
    public static float scaleFactor => Screen.height / ReferenceHeight;

    public int sortingOrder
    {
        get => _sortingOrder;
        set { if (_sortingOrder != value) { _sortingOrder = value; InterfaceRuntime.CanvasOrderChanged(); } }
    }

    public RectTransform rectTransform => transform as RectTransform;

    /// <summary>True when no canvas is above this one.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parentTransform; t != null; t = t.parentTransform)
                if (t.owner.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>Builds a root canvas object.</summary>
    public static Canvas Create(string name, int sortingOrder = 0, Transform parent = null)
    {
        var rt = RectTransform.Create(name, parent);
        var c = rt.gameObject.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    internal override void OnAttached()
    {
        if (transform is RectTransform rt)
        {
            rt.rootCanvas = this;
            rt.Refresh(true);
        }
        else
        {
            Services.Log.Warning($"canvas '{name}' has no rectangle; build its object with a RectTransform");
        }
    }

    internal override void OnDetached()
    {
        if (transform is RectTransform rt && rt.rootCanvas == this) rt.rootCanvas = null;
        InterfaceRuntime.RemoveCanvas(this);
    }

    protected internal override void OnEnable() => InterfaceRuntime.AddCanvas(this);
    protected internal override void OnDisable() => InterfaceRuntime.RemoveCanvas(this);
}
