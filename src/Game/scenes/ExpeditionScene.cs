using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Scenes;

/// <summary>The seven expedition fishing scenes "Temp0" to "Temp6", one per map.</summary>
public static class ExpeditionScene
{
    public const int FirstBuildIndex = 5;

    public static string NameOf(FishingMapType map) => GameContextSwitcher.FishingSceneName(map);

    public static void Build(FishingMapType map)
    {
        SceneKit.AddGameplayBasics();
        var rig = OpenSea.BuildExpedition();
        FishingScene.BuildExpedition(map, rig);
    }
}
