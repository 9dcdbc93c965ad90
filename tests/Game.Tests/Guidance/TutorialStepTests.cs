/*
 * Checks the rule that decides where a stored tutorial step resumes, by calling StepAfterLoad
 * directly without starting a game. At Home, the listed steps up to LoadExpedition go back to
 * TotemDialog1 and those from FillInventory to ReturnHomeGoButton go on to ClaimExpeditionRewards.
 * In Fishing, only the LoadExpedition row moves, to FindFish.
 */
using IsleAngler.Game.Guidance.Tutorial;
using T = IsleAngler.Game.Foundation.Hooks.TutorialStep;

namespace IsleAngler.Game.Tests.Guidance;

/// <summary>The intro tutorial's load rules: where a stored step stands once a scene of each kind loads.</summary>
public class TutorialStepTests
{
    // scene, stored step → step after loading, whether it is saved again
    [Theory]
    [InlineData(ContextType.Home, T.TotemDialog1, T.TotemDialog1, true)]
    [InlineData(ContextType.Home, T.BuildTotem0Button, T.TotemDialog1, true)]
    [InlineData(ContextType.Home, T.LoadExpedition, T.TotemDialog1, true)]
    [InlineData(ContextType.Home, T.FindFish, T.FindFish, false)]
    [InlineData(ContextType.Home, T.CatchFish, T.CatchFish, false)]
    [InlineData(ContextType.Home, T.FillInventory, T.ClaimExpeditionRewards, true)]
    [InlineData(ContextType.Home, T.ReturnHomeMapButton, T.ClaimExpeditionRewards, true)]
    [InlineData(ContextType.Home, T.ReturnHomeGoButton, T.ClaimExpeditionRewards, true)]
    [InlineData(ContextType.Home, T.ClaimExpeditionRewards, T.ClaimExpeditionRewards, false)]
    [InlineData(ContextType.Home, T.Complete, T.Complete, false)]
    [InlineData(ContextType.Fishing, T.LoadExpedition, T.FindFish, false)]
    [InlineData(ContextType.Fishing, T.TotemDialog1, T.TotemDialog1, false)]
    [InlineData(ContextType.Fishing, T.ClaimExpeditionRewards, T.ClaimExpeditionRewards, false)]
    [InlineData(ContextType.Fishing, T.Complete, T.Complete, false)]
    [InlineData(ContextType.Voyage, T.LoadExpedition, T.LoadExpedition, false)]
    [InlineData(ContextType.Shop, T.Waypoint2, T.Waypoint2, false)]
    public void AStoredStepMovesAsTheSceneSays(ContextType scene, T stored, T expected, bool saved)
    {
        // The save flag is not the same as "the step changed": TotemDialog1 at Home stays put yet
        // is saved, while LoadExpedition becomes FindFish in Fishing without being saved.
        Assert.Equal(expected, TutorialManager.StepAfterLoad(stored, scene, out bool save));
        Assert.Equal(saved, save);
    }
}
