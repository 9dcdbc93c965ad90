/*
 * Shows short notices one at a time on a single reusable toast. The static Queue methods build a
 * text, pick a sprite and append to notificationQueue; Update takes the oldest entry once
 * showingNotification is false. Show fills and animates the toast and schedules HideNotification,
 * whose fade-out clears the flag and so lets the next entry through. That flag is the only gate
 * between toasts, so every way of hiding one has to end by clearing it.
 */
using IsleAngler.Engine.Core;
using System.Numerics;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Foundation.Hud;

/// <summary>The in-game toasts: queued notices shown one after another, each for 3 s.</summary>
public class NotificationManager : Singleton<NotificationManager>
{
    /// <summary>
    /// Shared by the scale and alpha tweens, so one Kill stops both.
    /// </summary>
    public const string TweenId = "notification";
    /// <summary>
    /// Counted from the start of Show, so the 0.25 s fade-in is included. The fade-out comes after
    /// it, which puts the next toast about 3.25 s behind this one.
    /// </summary>
    public const float ShowSeconds = 3f;

    public class Notification
    {
        public Sprite image;
        public string text;
    }

    public CanvasGroup notificationGroup;
    public Text notificationText;
    public Image notificationImage;

    /// <summary>
    /// These icons are read when a notice is queued, not when it is shown, so changing one leaves
    /// waiting toasts as they were.
    /// </summary>
    public Sprite compendiumSprite;
    public Sprite taskSprite;
    public Sprite boatUnlockSprite;
    public Sprite mapUnlockSprite;
    public Sprite tournamentSprite;
    public Sprite questSprite;
    public Sprite reputationSprite;

    public Queue<Notification> notificationQueue = new();
    /// <summary>
    /// Stays true through the fade-out, until the toast has fully gone.
    /// </summary>
    public bool showingNotification;
    /// <summary>
    /// Keeps the last toast after it is hidden; test showingNotification, not null, to learn
    /// whether one is up.
    /// </summary>
    public Notification currentNotification;

    protected override void Start()
    {
        if (notificationGroup != null) notificationGroup.alpha = 0f;
    }

    protected override void Update()
    {
        if (showingNotification || notificationQueue.Count == 0) return;
        Show(notificationQueue.Dequeue());
    }

    void Show(Notification notification)
    {
        currentNotification = notification;
        showingNotification = true;
        Tweens.Kill(TweenId);
        if (notificationText != null) notificationText.text = notification.text;
        if (notificationImage != null) notificationImage.sprite = notification.image;
        if (notificationGroup != null)
        {
            // The tween lambdas capture these locals, so they keep driving the same group even if
            // the field is reassigned.
            var group = notificationGroup;
            var t = group.transform;
            // Starts at half size; the elastic ease swings past full size before it settles at 1.
            t.localScale = new Vector3(0.5f);
            Tween.To(() => t.localScale, v => t.localScale = v, Vector3.One, 0.5f).SetEase(Ease.OutElastic).SetId(TweenId);
            group.alpha = 0f;
            Tween.To(() => group.alpha, v => group.alpha = v, 1f, 0.25f).SetId(TweenId);
        }
        // Scheduled by method name, which is also how HideAndClearNotifications cancels it.
        Invoke(nameof(HideNotification), ShowSeconds);
    }

    public void HideNotification() => FadeOut(0.25f);

    void FadeOut(float seconds)
    {
        // With no group there is no tween to clear the flag, so it is cleared here; otherwise
        // Update would never show another toast.
        if (notificationGroup == null)
        {
            showingNotification = false;
            return;
        }
        // a fade-in still running would pull the toast back up
        Tweens.Kill(TweenId);
        var group = notificationGroup;
        Tween.To(() => group.alpha, v => group.alpha = v, 0f, seconds).SetId(TweenId)
            .OnComplete(() => showingNotification = false);
    }

    /// <summary>True while a toast shows or waits.</summary>
    public static bool IsShowingNotification()
    {
        var m = Instance;
        return m != null && (m.showingNotification || m.notificationQueue.Count > 0);
    }

    /// <summary>
    /// While a toast shows: hides it at once and drops the waiting ones. Its scheduled hide is cancelled
    /// too, so it cannot cut short the next toast.
    /// </summary>
    public static void HideAndClearNotifications()
    {
        var m = Instance;
        // With no toast up this returns early, and notices still waiting stay queued.
        if (m == null || !m.showingNotification) return;
        // If a toast is cleared after 1 s, its old hide would still be due 2 s later and would hit
        // whichever toast was showing then.
        m.CancelInvoke(nameof(HideNotification));
        m.FadeOut(0f);
        m.notificationQueue.Clear();
    }

    // ---- the kinds of toast ----

    public static void QueueNotification(Sprite icon, string text)
        => Instance.Live()?.notificationQueue.Enqueue(new Notification { image = icon, text = text });

    /// <summary>
    /// The # is added here, so the hex text must come without one.
    /// </summary>
    static string Colored(Color color, string name) => "<color=#" + color.ToHexRGB() + ">" + name + "</color>";

    /// <summary>A fish entered the compendium (its rarity colour tints the name).</summary>
    public static void QueueCompendiumNotification(string fishName, Color rarityColor)
        => QueueNotification(Instance.Live()?.compendiumSprite, Colored(rarityColor, fishName) + " 添加到概要中!");

    /// <summary>
    /// With no live manager the icon is null and QueueNotification then drops the notice, so
    /// callers need no check of their own.
    /// </summary>
    public static void QueueBoatUnlockNotification(string boatName, Color rarityColor)
        => QueueNotification(Instance.Live()?.boatUnlockSprite, Colored(rarityColor, boatName) + " 已解锁!!");

    /// <summary>
    /// Map names take a fixed white, since no rarity colour is passed in.
    /// </summary>
    public static void QueueMapUnlockNotification(string mapName)
        => QueueNotification(Instance.Live()?.mapUnlockSprite, "<color=#" + "FFFFFF" + ">" + mapName + "</color> 现在可以在你的地图上使用!");

    /// <summary>A job's progress, or its completion.</summary>
    public static void QueueTaskNotification(string description, bool completed, int progress, int fishQuantity)
        => QueueNotification(Instance.Live()?.taskSprite, completed
            ? "\"" + description + "\" 已完成!"
            : "\"" + description + "\" " + progress.ToString(System.Globalization.CultureInfo.InvariantCulture)
              + "/" + fishQuantity.ToString(System.Globalization.CultureInfo.InvariantCulture) + " 捕获.");

    public static void QueueTournamentNotification() => QueueNotification(Instance.Live()?.tournamentSprite, "提交参赛作品!");

    public static void QueueQuestNotification() => QueueNotification(Instance.Live()?.questSprite, "钓到的鱼!");

    /// <summary>A voyage goal's progress; a completed goal is ready to hand in.</summary>
    public static void QueueVoyageGoalNotification(string goalName, bool completed, string progressText)
        => QueueNotification(Instance.Live()?.reputationSprite, "'" + goalName + "' - " + (completed ? "准备上交!" : progressText));
}
