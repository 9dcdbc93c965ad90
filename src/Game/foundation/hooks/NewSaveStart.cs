namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>
/// What a brand-new save starts with. Runs in "Login" after the save manager and before the
/// version handler marks the store, so it still sees whether the store is new.
/// </summary>
public class NewSaveStart : Engine.Core.Behaviour
{
    /// <summary>
    /// While the intro and guided tutorials are not built, a new save starts with both complete so
    /// that every screen can be reached. Set to false once they exist: they then start at step 0.
    /// </summary>
    public const bool StartWithTutorialsComplete = true;

    protected override void Awake()
    {
        bool newSave = !SaveManager.HasKey(GameVersionUpdateHandler.VersionIndexKey) && !SaveManager.HasKey(SaveKeys.UnlockedMaps);
        if (!newSave || !StartWithTutorialsComplete) return;
        SaveManager.SetInt(IntroTutorial.TUTORIAL_STEP_KEY, (int)TutorialStep.Complete);
        SaveManager.SetInt(GuidedTutorial.VESK_TUTORIAL_STEP_KEY, (int)VeskTutorial.Complete);
    }
}
