/*
 * Runs a scene-change curtain by tweening three image layers, a boat and a status line between a
 * covered and an uncovered state. Show and Hide go through the singleton and animate, while
 * SetCovered and SetUncovered jump straight to the end states. Layer and boat tweens share
 * TweenId, so a new call cancels the ones in progress. Hide picks its path by the type that Show
 * stored on this instance, and the status text is kept in a static field for the next instance.
 */
using IsleAngler.Engine.Core;
using System.Numerics;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Foundation.Context;

/// <summary>
/// The curtain drawn over the screen while a scene changes: three full-screen layers and a sailing
/// boat, with a status line. Gameplay scenes open covered so that their switcher can uncover them.
/// </summary>
public class SceneTransitionOverlay : Singleton<SceneTransitionOverlay>
{
    public enum TransitionType
    {
        /// <summary>
        /// Value 0, so an overlay that has had no Show takes the full uncover on Hide.
        /// </summary>
        Island = 0,
        Shop = 1,
    }

    public const string TweenId = "SceneTransitionOverlay";
    const float BoatHiddenX = -800f;

    public Image background;
    public Image middleground;
    public Image foreground;
    public RectTransform boat;
    public Text statusText;

    public bool isShowing;
    public float outScale = 1.5f;
    public float doorInScale = 7f;
    public TransitionType currentTransitionType;

    // What the last cover said; a scene that opens covered keeps saying it until it is uncovered.
    static string _lastStatus = "";

    Image[] Layers => new[] { background, middleground, foreground };

    public static void Show(TransitionType transitionType, string status) => Instance.Live()?.PlayCover(transitionType, status);

    public static void Hide() => Instance.Live()?.PlayUncover();

    /// <summary>The fully covered end state at once (a scene that opens covered).</summary>
    public void SetCovered()
    {
        // Killed first, or a running uncover would keep overwriting these values and then
        // deactivate the background.
        Tweens.Kill(TweenId);
        background.gameObject.SetActive(true);
        foreach (var layer in Layers)
        {
            layer.alpha = 1f;
            layer.transform.localScale = Vector3.One;
        }
        boat.anchoredPosition = boat.anchoredPosition with { X = 0f };
        statusText.text = _lastStatus;
        statusText.alpha = 1f;
        isShowing = true;
    }

    /// <summary>The uncovered end state at once.</summary>
    public void SetUncovered()
    {
        Tweens.Kill(TweenId);
        foreach (var layer in Layers)
        {
            layer.alpha = 0f;
            layer.transform.localScale = new Vector3(outScale);
        }
        background.gameObject.SetActive(false);
        boat.anchoredPosition = boat.anchoredPosition with { X = BoatHiddenX };
        statusText.alpha = 0f;
        isShowing = false;
    }

    void PlayCover(TransitionType transitionType, string status)
    {
        currentTransitionType = transitionType;
        Tweens.Kill(TweenId);
        // The text's fades carry no TweenId, so they are killed by target.
        Tweens.Kill(statusText);
        statusText.text = status;
        _lastStatus = status;
        statusText.TweenAlpha(1f, 0.5f).SetDelay(0.25f);
        // A shop transition shows only the text: layers, boat and isShowing stay as they are.
        if (transitionType == TransitionType.Shop) return;

        background.gameObject.SetActive(true);
        // Layers start at 0, 0.125 and 0.25 s and take 0.25 s each, so the last is done at 0.5 s,
        // just as the boat sets off; isShowing turns true at 1 s.
        float delay = 0f;
        foreach (var layer in Layers)
        {
            layer.transform.localScale = new Vector3(outScale);
            layer.TweenAlpha(1f, 0.25f).SetDelay(delay).SetEase(Ease.OutSine).SetId(TweenId);
            layer.transform.TweenScale(1f, 0.25f).SetDelay(delay).SetEase(Ease.OutSine).SetId(TweenId);
            delay += 0.125f;
        }
        boat.TweenAnchoredPositionX(0f, 0.5f).SetDelay(0.5f).SetEase(Ease.OutSine).SetId(TweenId)
            .OnComplete(() => isShowing = true);
    }

    void PlayUncover()
    {
        Tweens.Kill(TweenId);
        Tweens.Kill(statusText);
        statusText.TweenAlpha(0f, 0.25f);
        if (currentTransitionType == TransitionType.Shop) return;

        boat.TweenAnchoredPositionX(BoatHiddenX, 0.5f).SetDelay(0.5f).SetEase(Ease.InSine).SetId(TweenId);
        float delay = 0.5f;
        // Front to back, the reverse of the cover: starts at 0.5, 0.625 and 0.75 s, so the
        // background goes last and ends at 1 s together with the boat.
        foreach (var layer in new[] { foreground, middleground, background })
        {
            layer.TweenAlpha(0f, 0.25f).SetDelay(delay).SetEase(Ease.InSine).SetId(TweenId);
            var scale = layer.transform.TweenScale(outScale, 0.25f).SetDelay(delay).SetEase(Ease.InSine).SetId(TweenId);
            if (layer == background)
                scale.OnComplete(() =>
                {
                    isShowing = false;
                    background.gameObject.SetActive(false);
                });
            delay += 0.125f;
        }
    }
}
