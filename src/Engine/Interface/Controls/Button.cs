namespace IsleAngler.Engine.Interface.Controls;

/// <summary>A control that clicks: released over itself without having been dragged.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();
    public UIEvent onPointerDown { get; } = new();
    public UIEvent onPointerUp { get; } = new();

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) onPointerDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        bool was = isPressed;
        base.OnPointerUp(e);
        if (was) onPointerUp.Invoke();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    /// <summary>Clicks from code (as a tap would, when interactable).</summary>
    public void Press()
    {
        if (isActiveAndEnabled && IsInteractable()) onClick.Invoke();
    }
}
