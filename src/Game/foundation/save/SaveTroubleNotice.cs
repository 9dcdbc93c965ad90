using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;

namespace IsleAngler.Game.Foundation.Save;

/// <summary>
/// Tells the player in the message box, as soon as a gameplay screen shows, when progress can't be
/// saved or a damaged save had to be replaced. Lives for the whole process beside the save manager.
/// </summary>
public class SaveTroubleNotice : Singleton<SaveTroubleNotice>
{
    string _pending;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        DontDestroyOnLoad(gameObject);
        var opening = Prefs.Opening;
        string text = OpeningMessage(opening);
        if (text != null) Tell(text);
        Prefs.CommitFailed += OnCommitFailed;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Prefs.CommitFailed -= OnCommitFailed;
    }

    void OnCommitFailed(StoreFailure failure) => Tell(CommitMessage(failure));

    void Tell(string text)
    {
        Log.Error("told the player: " + text);
        _pending = _pending == null ? text : _pending + "\n" + text;
    }

    protected override void Update()
    {
        // the boot scene is covered at once; the message waits for a screen the player can read
        if (_pending == null || HUD.Instance == null || UIPanelSwitcher.Instance == null) return;
        if (UIPanelSwitcher.Instance.GetCurrentPanelID() == "" || GenericMessagePanel.Instance == null) return;
        GenericMessagePanel.ShowMessage(_pending);
        _pending = null;
    }

    /// <summary>What the player is told about how the store opened; null when all is well.</summary>
    public static string OpeningMessage(StoreOpening opening)
    {
        if (!opening.Durable && opening.Failure != StoreFailure.None)
            return "无法保存进度：" + Reason(opening.Failure) + "。本次游戏的进度不会被保存。";
        if (opening.SetAsidePath == null) return null;
        string name = Path.GetFileName(opening.SetAsidePath);
        return opening.RowsCarried > 0
            ? "存档已损坏，能读取的进度已经恢复，部分进度可能丢失。原存档已另存为 " + name + "。"
            : "存档已损坏，无法读取，游戏将从头开始。原存档已另存为 " + name + "。";
    }

    public static string CommitMessage(StoreFailure failure) =>
        "无法保存进度：" + Reason(failure) + "。游戏会继续尝试保存。";

    static string Reason(StoreFailure failure) => failure switch
    {
        StoreFailure.ReadOnly => "存档文件或文件夹是只读的",
        StoreFailure.DiskFull => "磁盘空间已满",
        _ => "存档文件无法使用",
    };
}
