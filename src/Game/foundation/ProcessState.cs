namespace IsleAngler.Game.Foundation;

/// <summary>The static state a new process starts with; tests reset it to stand for a restart.</summary>
internal static class ProcessState
{
    internal static void Reset()
    {
        GameContext.ResetProcessState();
        SaveManager.ResetProcessState();
        RemoteConfig.ResetProcessState();
        GameContextSwitcher.s_hasIdleEarningsAuthority = true;
        PelorinSupportService.unreachable = false;
    }
}
