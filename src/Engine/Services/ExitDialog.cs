namespace IsleAngler.Engine.Services;

/// <summary>The confirm dialog of the exit flow; confirming quits through <see cref="AppServices.Quit"/>.</summary>
public sealed class ExitDialog
{
    public const string Message = "确定退出游戏吗?";
    public const string ConfirmLabel = "确定";
    public const string CancelLabel = "取消";

    public bool IsOpen { get; private set; }

    internal void Open() => IsOpen = true;

    public void Confirm()
    {
        if (!IsOpen) return;
        IsOpen = false;
        AppServices.Quit();
    }

    public void Cancel() => IsOpen = false;

    internal void Reset() => IsOpen = false;
}
