/*
 * Moves a RectTransform up and back by tweening its anchored position on a repeating timer. Start
 * records the resting position, which every hop is measured from and StopBounce restores. Starting
 * and stopping are ignored until Start has run, because no resting position is known before then.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>Makes an interface element hop up and drop back with a bounce, over and over.</summary>
public class Bouncing : Behaviour
{
    public float deltaY = 50f;
    public float repeatTime = 1f;
    public bool bounceOnStart = true;

    bool _started;
    bool _bouncing;
    Vector2 _startPosition;
    RectTransform _rect;

    int TweenId => gameObject.InstanceId;

    protected override void Start()
    {
        _rect = transform as RectTransform;
        if (_rect != null) _startPosition = _rect.anchoredPosition;
        _started = true;
        if (bounceOnStart) StartBounce();
    }

    public void StartBounce()
    {
        if (!_started) return;
        _bouncing = true;
        // Cancelling first keeps a second call from leaving two timers running; the hops simply
        // restart from now.
        CancelInvoke(nameof(Bounce));
        InvokeRepeating(nameof(Bounce), 0f, repeatTime);
    }

    public void StopBounce()
    {
        if (!_started) return;
        _bouncing = false;
        CancelInvoke(nameof(Bounce));
        // a hop under way would otherwise carry the element away from where it is put back
        Tweens.Kill(TweenId);
        if (_rect != null) _rect.anchoredPosition = _startPosition;
    }

    /// <summary>
    /// Acts only on a change of state, so calling it repeatedly with the same value doesn't restart
    /// the timer.
    /// </summary>
    public void SetBounce(bool bounce)
    {
        if (bounce && !_bouncing) StartBounce();
        else if (!bounce && _bouncing) StopBounce();
    }

    void Bounce()
    {
        if (_rect == null) return;
        var rect = _rect;
        Vector2 up = _startPosition + new Vector2(0f, deltaY);
        // With repeatTime 1 the rise takes 0.25 s and the drop runs from 0.25 s to 0.75 s, which
        // leaves 0.25 s of rest before the next hop.
        Tween.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, up, repeatTime * 0.25f)
            .SetEase(Ease.OutSine).SetId(TweenId);
        Tween.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, _startPosition, repeatTime * 0.5f)
            .SetDelay(repeatTime * 0.25f).SetEase(Ease.OutBounce).SetId(TweenId);
    }
}
