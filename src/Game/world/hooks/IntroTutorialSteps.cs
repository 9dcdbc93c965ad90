namespace IsleAngler.Game.World.Hooks;

/// <summary>The intro tutorial steps the walking, sailing and camera code reads.</summary>
public static class IntroTutorialSteps
{
    public const int TotemDialog1 = 0;
    public const int FindFish = 13;
    public const int CatchFish = 18;
}
