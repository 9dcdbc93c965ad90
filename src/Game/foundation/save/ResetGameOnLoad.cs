using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Foundation.Save;

/// <summary>Deletes the whole store the first time one is created in a process (test scenes).</summary>
public class ResetGameOnLoad : Engine.Core.Behaviour
{
    protected override void Awake()
    {
        if (!GameContext.initialReset) return;
        Log.Info("resetting game");
        GameContext.initialReset = false;
        SaveManager.DeleteAll();
    }
}
