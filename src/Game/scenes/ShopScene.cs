namespace IsleAngler.Game.Scenes;

/// <summary>The shop interior.</summary>
public static class ShopScene
{
    public const string Name = "Shop";
    public const int BuildIndex = 3;

    public static void Build()
    {
        SceneKit.AddGameplayBasics();
    }
}
