namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>
/// What a brand-new save starts with. Runs in "Login" after the save manager and before the
/// version handler marks the store, so it still sees whether the store is new.
/// </summary>
public class NewSaveStart : Engine.Core.Behaviour
{
    protected override void Awake()
    {
        bool newSave = !SaveManager.HasKey(GameVersionUpdateHandler.VersionIndexKey) && !SaveManager.HasKey(SaveKeys.UnlockedMaps);
        if (!newSave) return;
        // the intro tutorial starts at its first step; the guided one is not in the game yet, and
        // left at its first step it would hold back the away earnings for good
        SaveManager.SetInt(GuidedTutorial.VESK_TUTORIAL_STEP_KEY, (int)VeskTutorial.Complete);
    }
}
