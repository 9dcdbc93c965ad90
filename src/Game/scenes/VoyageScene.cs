namespace IsleAngler.Game.Scenes;

/// <summary>The open-sea voyage world.</summary>
public static class VoyageScene
{
    public const string Name = "Voyage";
    public const int BuildIndex = 4;

    public static void Build()
    {
        SceneKit.AddGameplayBasics();
        OpenSea.BuildVoyage();
        VoyageCharacters.Build();
    }
}
