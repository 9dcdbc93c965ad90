namespace IsleAngler.Game.Foundation;

/// <summary>
/// The curtain drawn over the screen while a scene changes: three full-screen layers and a sailing
/// boat, with a status line. Gameplay scenes open covered so that their switcher can uncover them.
/// </summary>
public class SceneTransitionOverlay : Singleton<SceneTransitionOverlay>
{
    public enum TransitionType
    {
        Island = 0,
        Shop = 1,
    }

    const float CoverSeconds = 1f;
    const float UncoverSeconds = 1f;

    public bool isShowing;
    public float outScale = 1.5f;
    public float doorInScale = 7f;
    public TransitionType currentTransitionType;

    /// <summary>The status line under the boat.</summary>
    public string statusText = "";

    public static void Show(TransitionType transitionType, string status) => Instance?.PlayCover(transitionType, status);

    public static void Hide() => Instance?.PlayUncover();

    /// <summary>The fully covered end state at once (a scene that opens covered).</summary>
    public void SetCovered()
    {
        CancelInvoke();
        isShowing = true;
    }

    void PlayCover(TransitionType transitionType, string status)
    {
        currentTransitionType = transitionType;
        CancelInvoke();
        statusText = status;
        if (transitionType == TransitionType.Shop) return;
        Invoke(nameof(CoverFinished), CoverSeconds);
    }

    void PlayUncover()
    {
        CancelInvoke();
        if (currentTransitionType == TransitionType.Shop) return;
        Invoke(nameof(UncoverFinished), UncoverSeconds);
    }

    void CoverFinished() => isShowing = true;

    void UncoverFinished() => isShowing = false;
}
