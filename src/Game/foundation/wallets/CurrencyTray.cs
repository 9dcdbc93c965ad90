/*
 * Animates the tray between two layouts with tweens that share one id, so Open and Close can each
 * cancel whatever the other left running. Open also schedules Close, and calling it again restarts
 * that wait. Icons, texts and the tray itself are optional: missing ones are skipped.
 */
using IsleAngler.Engine.Core;
using System.Numerics;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Foundation.Wallets;

/// <summary>
/// The tray of pearls, treats and shells: slides open when one of them is gained and closes by itself
/// a little later.
/// </summary>
public class CurrencyTray : Singleton<CurrencyTray>
{
    public RectTransform TrayParent;
    public RectTransform TargetPosition_Pearls_Closed;
    public RectTransform TargetPosition_Treats_Closed;
    public RectTransform TargetPosition_Shells_Closed;
    public RectTransform TargetPosition_Pearls_Open;
    public RectTransform TargetPosition_Treats_Open;
    public RectTransform TargetPosition_Shells_Open;
    public RectTransform Icon_Pearls;
    public RectTransform Icon_Treats;
    public RectTransform Icon_Shells;
    public Text PearlDisplay;
    public Text TreatDisplay;
    public Text ShellDisplay;

    public Ease Ease = Ease.InOutQuad;
    public float OpenHeight = 300f;
    public float ClosedHeight = 115f;
    public float OpenTime = 0.5f;
    public float CloseTime = 0.5f;
    public float AutoCloseTime = 2f;

    int TweenId => gameObject.InstanceId;

    public static void DoOpen() => Instance.Live()?.Open();

    public void Open()
    {
        // Drops the Close left by an earlier Open. With the defaults, opening at 0 s and again at
        // 1.5 s closes at 3.5 s, not at 2 s.
        CancelInvoke(nameof(Close));
        Tweens.Kill(TweenId);
        Height(OpenHeight, OpenTime);
        Move(Icon_Pearls, TargetPosition_Pearls_Open, OpenTime);
        Move(Icon_Treats, TargetPosition_Treats_Open, OpenTime);
        Move(Icon_Shells, TargetPosition_Shells_Open, OpenTime);
        // Texts wait out the first half of the slide and fade in during the second: 0.25 s delay,
        // then 0.25 s.
        foreach (var text in Texts()) Fade(text, 1f, OpenTime * 0.5f, OpenTime * 0.5f);
        // Counted from the start of the slide, so 2 s leaves about 1.5 s fully open.
        Invoke(nameof(Close), AutoCloseTime);
    }

    public void Close()
    {
        Tweens.Kill(TweenId);
        Height(ClosedHeight, CloseTime);
        Move(Icon_Pearls, TargetPosition_Pearls_Closed, CloseTime);
        Move(Icon_Treats, TargetPosition_Treats_Closed, CloseTime);
        Move(Icon_Shells, TargetPosition_Shells_Closed, CloseTime);
        // No delay here, so the texts are gone halfway through closing.
        foreach (var text in Texts()) Fade(text, 0f, CloseTime * 0.5f, 0f);
    }

    IEnumerable<Text> Texts()
    {
        if (PearlDisplay != null) yield return PearlDisplay;
        if (TreatDisplay != null) yield return TreatDisplay;
        if (ShellDisplay != null) yield return ShellDisplay;
    }

    void Height(float height, float time)
    {
        if (TrayParent == null) return;
        var tray = TrayParent;
        // Only the height changes; the current width is passed through as the target X.
        Tween.To(() => tray.sizeDelta, v => tray.sizeDelta = v, new Vector2(tray.sizeDelta.X, height), time).SetEase(Ease).SetId(TweenId);
    }

    void Move(RectTransform icon, RectTransform target, float time)
    {
        if (icon == null || target == null) return;
        Tween.To(() => icon.position, v => icon.position = v, target.position, time).SetEase(Ease).SetId(TweenId);
    }

    void Fade(Text text, float alpha, float time, float delay)
        => Tween.To(() => text.alpha, v => text.alpha = v, alpha, time).SetDelay(delay).SetId(TweenId);
}
