namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>Something a scene builds over its first frames (a generated island), which the transition cover waits for.</summary>
public interface ISceneBuilding
{
    bool IsBuilt { get; }
}
