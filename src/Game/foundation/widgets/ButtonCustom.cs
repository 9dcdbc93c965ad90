/*
 * Tweens a button's scale down on press and back on release, and calls ButtonFeedback for each.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>Press feedback of a button: it dips while held, with a click sound and a light tap.</summary>
public class ButtonCustom : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Vector3 initialScale;
    public float transitionScale = 0.95f;
    public float transitionTime = 0.1f;
    public Button button;

    int TweenId => gameObject.InstanceId;

    protected override void Awake()
    {
        // The resting scale is set to one here, whatever the field or the transform held before.
        initialScale = Vector3.One;
        button = button.Live() ?? GetComponent<Button>();
    }

    public void OnPointerDown(PointerEventData e)
    {
        // Stops a release tween still running, which would otherwise pull against the new dip.
        Tweens.Kill(TweenId);
        // With the defaults the scale goes from 1 to 0.95 in 0.1 s.
        ScaleTo(initialScale * transitionScale);
        ButtonFeedback.Down();
    }

    public void OnPointerUp(PointerEventData e)
    {
        ScaleTo(initialScale);
        ButtonFeedback.Up();
    }

    void ScaleTo(Vector3 s)
    {
        var t = transform;
        Tween.To(() => t.localScale, v => t.localScale = v, s, transitionTime).SetId(TweenId);
    }
}
