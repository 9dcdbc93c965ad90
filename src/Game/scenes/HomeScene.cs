using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Scenes;

/// <summary>The home island.</summary>
public static class HomeScene
{
    public const string Name = GameContextSwitcher.SCENE_HOME;
    public const int BuildIndex = 2;

    public static void Build()
    {
        SceneKit.AddGameplayBasics();
        HomeIsland.Build();
        PetWorld.Sanctuary();
        HomeCharacters.Build();
        var switcher = (RectTransform)Engine.Core.EngineObject.FindObjectOfType<UIPanelSwitcher>(true).transform;
        TripSummaryScreen.Build(switcher);
        AssistantScreens.Build(switcher);
        // last, so the spotlight finds every control and draws above them
        TutorialScreen.Add(home: true);
    }
}
