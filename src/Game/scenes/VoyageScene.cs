using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Scenes;

/// <summary>The open-sea voyage world.</summary>
public static class VoyageScene
{
    public const string Name = "Voyage";
    public const int BuildIndex = 4;

    public static void Build()
    {
        SceneKit.AddGameplayBasics();
        BuildBackdrop();
    }

    // Open water under a wide sky with a few far islets, until the voyage world streams its chunks.
    static void BuildBackdrop()
    {
        var tint = new Color(0.8f, 0.85f, 0.8f, 1f);
        OpenSea.Solid(SceneBackdrop.Island("Islet", new Vector3(-38f, 0f, 70f), 6f, 2.5f, tint, 21));
        OpenSea.Solid(SceneBackdrop.Island("Islet", new Vector3(46f, 0f, 95f), 8f, 3.5f, tint, 22));
        OpenSea.Solid(SceneBackdrop.Island("Islet", new Vector3(10f, 0f, 140f), 5f, 2f, tint, 23));
        OpenSea.BuildVoyage(new Color(0.16f, 0.42f, 0.85f, 1f), new Color(0.72f, 0.86f, 0.95f, 1f));
        VoyageCharacters.Build();
    }
}
