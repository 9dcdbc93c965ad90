namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The job board.</summary>
public interface ITaskBoard
{
    bool HasCompletedTasks();
}

/// <summary>The job board's screen.</summary>
public interface ITaskPanel
{
    void PlayExpeditionComplete();
}
