using IsleAngler.Game.Data;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// What every walking and sailing scene adds for its characters and its catch: the character registry,
/// the basket, the dialog and basket screens and the HUD's basket button. Call after the world rig.
/// </summary>
public static class CharacterScreens
{
    public static void Add()
    {
        new GameObject(nameof(NPCManager)).AddComponent<NPCManager>();
        SceneKit.AddOwn<InventoryManager>(nameof(InventoryManager), inventory => inventory.allFish = FishCatalogue.AllFish);

        var switcher = EngineObject.FindObjectOfType<UIPanelSwitcher>(true);
        if (switcher == null) return;
        var panels = (RectTransform)switcher.transform;
        var hud = EngineObject.FindObjectOfType<HUD>(true);
        var overlay = EngineObject.FindObjectOfType<CameraOverlay>(true);
        DialogScreen.Build(panels, hud, overlay);
        BasketScreen.Build(panels);
        BasketScreen.BuildHudButton(hud);
        PetScreens.Add(panels, hud, overlay);
        ShopScreens.Build(panels, overlay);
        CustomisationScreens.Build(panels);
    }
}
