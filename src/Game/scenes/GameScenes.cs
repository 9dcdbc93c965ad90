using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Scenes;

/// <summary>Registers every scene of the game with the scene manager, and the components' run orders with the world.</summary>
public static class GameScenes
{
    /// <summary>Where the game starts: the publisher's logo, which logs in and then loads <see cref="FirstScene"/>.</summary>
    public const string BootScene = LogoScene.Name;
    public const string FirstScene = LoginScene.Name;

    public static void RegisterAll()
    {
        Engine.Core.World.Current.RunOrders = GameRunOrder.Table;
        SceneManager.Register(LogoScene.Name, LogoScene.BuildIndex, LogoScene.Build);
        SceneManager.Register(LoginScene.Name, LoginScene.BuildIndex, LoginScene.Build);
        SceneManager.Register(HomeScene.Name, HomeScene.BuildIndex, HomeScene.Build);
        SceneManager.Register(ShopScene.Name, ShopScene.BuildIndex, ShopScene.Build);
        SceneManager.Register(VoyageScene.Name, VoyageScene.BuildIndex, VoyageScene.Build);
        foreach (FishingMapType map in Enum.GetValues<FishingMapType>())
            SceneManager.Register(ExpeditionScene.NameOf(map), ExpeditionScene.FirstBuildIndex + (int)map, () => ExpeditionScene.Build(map));
    }
}
