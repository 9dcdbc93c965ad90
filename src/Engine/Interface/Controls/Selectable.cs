using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Interface.Controls;

/// <summary>How a control shows that it is pressed or disabled.</summary>
public enum Transition { None, ColorTint, Scale }

/// <summary>
/// Base of the controls: interactable (also through the canvas groups above), a target graphic,
/// and press feedback by colour tint or by scale.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    bool _interactable = true;
    Graphic _targetGraphic;
    bool _targetSearched;
    bool _pressed;
    Transform _scaled;
    Vector3 _scaleBeforePress;

    public Transition transition { get; set; } = Transition.ColorTint;
    public Color normalColor { get; set; } = Color.white;
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    /// <summary>Scale of the target while pressed (scale feedback).</summary>
    public float pressedScale { get; set; } = 0.93f;

    public bool interactable
    {
        get => _interactable;
        set { _interactable = value; if (!value) ReleasePress(); ApplyVisual(); }
    }

    /// <summary>The graphic that shows the feedback (the object's own graphic unless set).</summary>
    public Graphic targetGraphic
    {
        get
        {
            if (_targetGraphic == null && !_targetSearched)
            {
                _targetSearched = true;
                _targetGraphic = GetComponent<Graphic>();
            }
            return _targetGraphic;
        }
        set { if (_targetGraphic != null) _targetGraphic.tint = Color.white; _targetGraphic = value; ApplyVisual(); }
    }

    public bool isPressed => _pressed;

    /// <summary>Interactable here and allowed by every canvas group above.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(gameObject);

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        if (transition == Transition.Scale)
        {
            _scaled = (Transform)targetGraphic?.transform ?? transform;
            _scaleBeforePress = _scaled.localScale;
            _scaled.localScale = _scaleBeforePress * pressedScale;
        }
        ApplyVisual();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        ReleasePress();
        ApplyVisual();
    }

    void ReleasePress()
    {
        if (!_pressed) return;
        _pressed = false;
        if (_scaled != null)
        {
            _scaled.localScale = _scaleBeforePress;
            _scaled = null;
        }
    }

    protected internal override void OnDisable()
    {
        ReleasePress();
        if (targetGraphic != null) targetGraphic.tint = Color.white;
    }

    // canvas groups can change at any time; keep the tint current
    protected internal override void LateUpdate() => ApplyVisual();

    protected void ApplyVisual()
    {
        var g = targetGraphic;
        if (g == null) return;
        if (transition != Transition.ColorTint) { g.tint = Color.white; return; }
        g.tint = !IsInteractable() ? disabledColor : _pressed ? pressedColor : normalColor;
    }
}
