using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation.Login;
using IsleAngler.Game.Foundation.Save;
using IsleAngler.Game.Guidance.Npc;
using IsleAngler.Game.Guidance.Tutorial;
using IsleAngler.Game.Home;
using IsleAngler.Game.Home.Looks;
using IsleAngler.Game.Home.Pets;
using IsleAngler.Game.Voyage.Streaming;
using IsleAngler.Game.World.Avatar;
using IsleAngler.Game.World.Boats;
using IsleAngler.Game.World.Cameras;
using IsleAngler.Game.World.Inventory;
using IsleAngler.Game.World.Upgrades;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// The whole run order of the game's components: within a scene, lower numbers run their creation
/// and first-frame steps first; everything not listed runs at 0, in creation order.
/// </summary>
public static class GameRunOrder
{
    public static readonly RunOrderTable Table = new(
        // the clock, then the store, before anything reads a time or a record
        (typeof(TimeManager), -1000),
        (typeof(SaveManager), -900),
        // sees whether the store is new before the version handler marks it
        (typeof(NewSaveStart), -850),
        // brings an older store up to date before any manager reads it
        (typeof(GameVersionUpdateHandler), -800),
        (typeof(LoginManager), -700),
        // the intro step after the scene's load rules, before the constructions and screens read it
        (typeof(TutorialManager), -200),
        // the player and the boat, which the records and the characters reach when created
        (typeof(PlayerManager), -100),
        (typeof(BoatManager), -100),
        (typeof(BoatUpgradeManager), -90),
        (typeof(InventoryManager), -80),
        // the owned pets before the pet screens and the assistants ask for their bonus
        (typeof(PetManager), -70),
        // the look catalogue before any character dresses itself at its creation
        (typeof(CharacterCustomizationManager), -60),
        (typeof(NPCManager), -50),
        // a construction starts locked before the manager restores what was bought
        (typeof(Buildable), -50),
        (typeof(BuildableManager), -40),
        // after the HUD, the registry and the player manager, which a character's creation reaches
        (typeof(NPC), 50),
        // after the player and the boat it follows
        (typeof(CameraController), 100),
        // after the boat and the player take their restored places, so the origin catches up with them
        // before the first physics step holds the boat inside its drawn bounds
        (typeof(VoyageOffset), 100));
}
