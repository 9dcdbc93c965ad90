using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Scenes;

/// <summary>Registers every scene of the game with the scene manager.</summary>
public static class GameScenes
{
    public const string FirstScene = "Login";

    public static void RegisterAll()
    {
        SceneManager.Register("Login", 1, () => new GameObject("Login"));
    }
}
