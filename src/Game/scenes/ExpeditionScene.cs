using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Scenes;

/// <summary>The seven expedition fishing scenes "Temp0" to "Temp6", one per map.</summary>
public static class ExpeditionScene
{
    public const int FirstBuildIndex = 5;

    // The sky of each location: top and horizon.
    static readonly (Color skyTop, Color horizon)[] Skies =
    {
        (new Color(0.30f, 0.58f, 0.92f), new Color(0.80f, 0.90f, 0.96f)),
        (new Color(0.22f, 0.62f, 0.86f), new Color(0.76f, 0.93f, 0.94f)),
        (new Color(0.36f, 0.55f, 0.86f), new Color(0.93f, 0.86f, 0.80f)),
        (new Color(0.28f, 0.40f, 0.62f), new Color(0.70f, 0.76f, 0.82f)),
        (new Color(0.40f, 0.62f, 0.90f), new Color(0.96f, 0.90f, 0.76f)),
        (new Color(0.35f, 0.20f, 0.30f), new Color(0.90f, 0.58f, 0.42f)),
        (new Color(0.24f, 0.46f, 0.78f), new Color(0.74f, 0.84f, 0.92f)),
    };

    public static string NameOf(FishingMapType map) => GameContextSwitcher.FishingSceneName(map);

    public static void Build(FishingMapType map)
    {
        SceneKit.AddGameplayBasics();
        BuildBackdrop(map);
        TutorialScreen.Add(home: false);
    }

    static void BuildBackdrop(FishingMapType map)
    {
        // the island itself, with the sea floor the fish need, comes with the fishing loop's scene data
        var (skyTop, horizon) = Skies[(int)map];
        var rig = OpenSea.BuildExpedition(skyTop, horizon);
        CharacterScreens.Add();
        FishingScene.BuildExpedition(map, rig);
        BeachBalls.Place(BeachBalls.ExpeditionSpot);
    }
}
