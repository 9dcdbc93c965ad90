namespace IsleAngler.Engine.Services;

/// <summary>How the stand-in answers rewarded-video requests (test hooks).</summary>
public enum RewardedVideoMode
{
    /// <summary>The overlay waits for the player: watch succeeds after the countdown, close fails.</summary>
    Interactive,
    /// <summary>The video plays and succeeds on the next frame's service step.</summary>
    Succeed,
    /// <summary>The video plays and fails on the next frame's service step.</summary>
    Fail,
    /// <summary>No connection: the request fails at once, nothing is shown.</summary>
    NoNetwork,
    /// <summary>Connected but no video ready: the request fails at once, nothing is shown.</summary>
    NoVideo,
}
