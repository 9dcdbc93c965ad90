using IsleAngler.Game.Data;
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Home;
using IsleAngler.Game.Voyage.Reputation;
using IsleAngler.Game.World.Upgrades;

namespace IsleAngler.Game.Scenes;

/// <summary>Pieces every scene is built from.</summary>
public static class SceneKit
{
    /// <summary>Name of the object that holds the scene's panels (the panel framework sits on it).</summary>
    public const string PanelSwitcherObjectName = "UIPanelSwitcher";

    /// <summary>A component on an object of its own (a singleton's loser destroys its whole object).</summary>
    public static T AddOwn<T>(string objectName) where T : Component, new() => new GameObject(objectName).AddComponent<T>();

    /// <summary>A component on an object of its own, given its tables before its creation step reads them.</summary>
    public static T AddOwn<T>(string objectName, Action<T> configure) where T : Component, new()
    {
        var go = new GameObject(objectName);
        go.SetActive(false);
        var component = go.AddComponent<T>();
        configure(component);
        go.SetActive(true);
        return component;
    }

    /// <summary>What every scene carries: its switcher, the transition curtain, the heartbeat and the panel holder.</summary>
    public static SceneTransitionOverlay AddSceneBasics(bool startCovered) => AddSceneBasics(startCovered, gameplay: false);

    static SceneTransitionOverlay AddSceneBasics(bool startCovered, bool gameplay)
    {
        AddOwn<GameContextSwitcher>(nameof(GameContextSwitcher));
        var overlay = TransitionOverlayBuilder.Build(startCovered);
        AddOwn<GameContextHeartbeat>(nameof(GameContextHeartbeat));
        // chests and the voyage credit reputation in any scene
        AddOwn<VoyageRewardManager>(nameof(VoyageRewardManager));
        if (gameplay)
        {
            ScreensKit.AddGameplayScreens(PanelSwitcherObjectName);
            // any gameplay scene can grant a boat card (chests, offers), so each keeps the boat records
            AddOwn<BoatUpgradeManager>(nameof(BoatUpgradeManager), GiveBoatTables);
            // before any character: each dresses itself from the look catalogue as it is created
            AddOwn<CharacterCustomizationManager>(nameof(CharacterCustomizationManager), GiveLookTables);
        }
        else ScreensKit.AddPanelScreens(PanelSwitcherObjectName);
        return overlay;
    }

    static void GiveBoatTables(BoatUpgradeManager upgrades)
    {
        upgrades.boatDataList = BoatCatalogue.Create();
        upgrades.commonUpgradeCosts = BoatUpgradeCostTables.Common();
        upgrades.uncommonUpgradeCosts = BoatUpgradeCostTables.Uncommon();
        upgrades.rareUpgradeCosts = BoatUpgradeCostTables.Rare();
        upgrades.epicUpgradeCosts = BoatUpgradeCostTables.Epic();
        upgrades.legendaryUpgradeCosts = BoatUpgradeCostTables.Legendary();
        upgrades.masterworkUpgradeCosts = BoatUpgradeCostTables.Masterwork();
    }

    static void GiveLookTables(CharacterCustomizationManager looks)
    {
        looks.hatDataList = LookCatalogue.Hats;
        looks.purchasableHatDataList = LookCatalogue.PurchasableHats;
        looks.shirtDataList = LookCatalogue.Shirts;
        looks.pantsDataList = LookCatalogue.Pants;
        looks.hairDataList = LookCatalogue.Hairs;
        looks.hairColorDataList = LookCatalogue.HairColors;
        looks.skinColorDataList = LookCatalogue.SkinColors;
    }

    /// <summary>A gameplay scene opens covered, so that its switcher can uncover it.</summary>
    public static void AddGameplayBasics()
    {
        AddSceneBasics(startCovered: true, gameplay: true);
        AddOwn<IdleFishingManager>(nameof(IdleFishingManager));
        MapScreen.Add();
        CompendiumScreen.Add();
        GoalScreen.Add();
        VoyageRewardScreens.Add();
    }
}
