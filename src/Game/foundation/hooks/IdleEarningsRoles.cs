namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The fishing assistants' earnings made while the player was away.</summary>
public interface IIdleEarnings
{
    long GetTotalQueuedIdleEarnings();
    float GetQueuedIdleSeconds();
    void OnReconnect();
}

/// <summary>The away-earnings screen.</summary>
public interface IIdleEarningsPanel
{
    void Play();
}
