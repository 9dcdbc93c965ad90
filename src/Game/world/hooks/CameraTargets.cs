using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The figure of the fishing assistant shown on the assistants' screen.</summary>
public interface ISelectedIdleFishingPerson
{
    Transform GetSelectedFigure();
}

/// <summary>The pet shown on the pet screen.</summary>
public interface ISelectedPet
{
    Transform GetSelectedPet();
}

/// <summary>A figure whose look a character-look record sets (talking-character portrait, podium).</summary>
public interface ICharacterLook
{
    void SetLook(object look);
}

internal static class CameraTargets
{
    public static Transform IdleFishingFigure() => SceneRole.Find<ISelectedIdleFishingPerson>()?.GetSelectedFigure();
    public static Transform SelectedPet() => SceneRole.Find<ISelectedPet>()?.GetSelectedPet();
}
