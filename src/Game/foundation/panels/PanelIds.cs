/*
 * Holds the strings that tie a panel's builder to the code that shows it: the builder stores one
 * in UIPanel.panelID, and callers pass the same constant when they set, open or close the panel.
 * The compiler can't catch a mistyped id, so use the constants instead of literals. Constants such
 * as GenericMessagePanel.PanelID are aliases and follow a change made here, but a string typed
 * into OpenUIPanelTrigger.panelID has to be changed by hand.
 */
namespace IsleAngler.Game.Foundation.Panels;

/// <summary>Every panel id, one definition each; panels are found by these strings.</summary>
public static class PanelIds
{
    /// <summary>
    /// The panel that OpenUIPanelTrigger returns to when the player leaves its volume.
    /// </summary>
    public const string Default = "default";
    /// <summary>No panel: everything hidden.</summary>
    public const string None = "";
    public const string BoatUpgrade = "boatUpgrade";
    public const string BundleDetails = "bundleDetails";
    /// <summary>
    /// DefaultPanel looks for this id among the switcher's panels to decide whether a scene has
    /// fishing, so registering a panel under it also brings out the cast button.
    /// </summary>
    public const string Casting = "casting";
    public const string CaughtFish = "caughtFish";
    public const string CharacterCustomization = "characterCustomization";
    public const string CoinChest = "coinChest";
    public const string ExpeditionComplete = "expeditionComplete";
    public const string FastTravelUnlock = "fastTravelUnlock";
    public const string Compendium = "compendium";
    public const string FishInfo = "fishInfo";
    public const string Fishing = "fishing";
    public const string ForgotPassword = "forgotPassword";
    public const string FoundPet = "foundPet";
    public const string Gdpr = "gdpr";
    public const string GenericMessage = "genericMessage";
    public const string IdleEarnings = "idleEarnings";
    public const string IdleFishing = "idleFishing";
    public const string Inventory = "inventory";
    public const string Lootbox = "lootbox";
    public const string Map = "map";
    public const string Music = "music";
    public const string NewCharacterCustomization = "newCharacterCustomization";
    public const string NewItem = "newItem";
    public const string NewPet = "newPet";
    /// <summary>
    /// Opened by LoginManager.ConnectionLost and closed again by TryReconnect.
    /// </summary>
    public const string NoInternet = "noInternet";
    public const string NpcDialog = "npcDialog";
    public const string Offer = "offer";
    public const string OfferDooberomoeter = "offerDooberomoeter";
    public const string Pet = "pet";
    public const string ProgressionReward = "progressionReward";
    public const string ReputationReward = "reputationReward";
    public const string Settings = "settings";
    public const string Shop = "shop";
    public const string ShopCameraTransition = "shopCameraTransition";
    public const string SignIn = "signIn";
    public const string StarterBundle = "starterBundle";
    public const string Task = "task";
    public const string Tournament = "tournament";
    public const string TournamentReward = "tournamentReward";
    /// <summary>
    /// All lower case, unlike two-word ids such as starterBundle; the spelling must match exactly
    /// wherever the string is written out.
    /// </summary>
    public const string TrifoldOffer = "trifoldoffer";
    public const string VoyageGoalGiver = "voyageGoalGiver";
    public const string VoyageRewards = "voyageRewards";
    public const string VoyagesInfo = "voyagesInfo";
}
