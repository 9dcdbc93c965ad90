/*
 * Triggers one dialog answer per ResponseAction and compares everything that visibly changed with
 * a table of expected effects. Each row prepares panels, a basket and a speaker, takes baselines,
 * triggers the answer, then turns differences in wallet, basket, camera, dialog, pets, links and
 * scenes into short strings. The table must list an action's effects completely, because an
 * unexpected string fails the row just as a missing one does. A separate test sells from an empty
 * basket.
 */
using IsleAngler.Engine.Services;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;
using static IsleAngler.Game.Guidance.Dialog.NPCDialog;
using static IsleAngler.Game.Tests.Guidance.CharacterGame;

namespace IsleAngler.Game.Tests.Guidance;

public sealed class ResponseActionTests : IDisposable
{
    readonly CharacterGame _world = new();

    public void Dispose() => _world.Dispose();

    const string Kept = "Sardine", Wanted = "Herring";

    /// <summary>An action, the panel current right after it (null when the scene changes), and every other effect seen.</summary>
    public static TheoryData<ResponseAction, string, string[]> Cases => new()
    {
        { ResponseAction.Goodbye, "default", ["speaker forgotten"] },
        { ResponseAction.SellFish, "default", ["coins +45", "basket 0"] },
        { ResponseAction.UnlockMap, "npcDialog", [] },
        { ResponseAction.OpenShop, "shop", ["shop default"] },
        { ResponseAction.OpenBoatUpgrade, "boatUpgrade", ["camera BoatUpgrade"] },
        { ResponseAction.OpenCharacterCustomization, "characterCustomization", ["camera CharacterCustomization"] },
        { ResponseAction.OpenCommunityChat, "default", ["link " + LinkSettings.Get(LinkSettings.CommunityChat)] },
        { ResponseAction.OpenRateReview, "default", ["link " + LinkSettings.Get(LinkSettings.StorePage)] },
        { ResponseAction.PetFoodInfo, "npcDialog", ["line " + Caretaker.PetFoodText] },
        { ResponseAction.PetAdoptionChick, "default", ["unlock Chick", "active Chick", "new pet Chick", "newPet shown"] },
        { ResponseAction.PetAdoptionChipmunk, "default", ["unlock Chipmunk", "active Chipmunk", "new pet Chipmunk", "newPet shown"] },
        { ResponseAction.PetAdoptionFrog, "default", ["unlock Frog", "active Frog", "new pet Frog", "newPet shown"] },
        { ResponseAction.AcceptFocusedQuest, "default", ["accept quest", "speaker forgotten"] },
        { ResponseAction.CompleteFocusedQuest, "default", ["complete quest", "speaker forgotten"] },
        { ResponseAction.VoyageBegin, null, ["scene Voyage"] },
        { ResponseAction.VoyageReturn, null, ["scene Home"] },
        { ResponseAction.TournamentUI, "tournament", [] },
        { ResponseAction.SellNonQuestFish, "default", ["coins +30", "basket 1"] },
        { ResponseAction.ReputationSpinner, "reputationReward", [] },
        { (ResponseAction)19, "npcDialog", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachAnswerDoesWhatItSays(ResponseAction action, string panelAfter, string[] effects)
    {
        // The newPet panel is looked up by key for every row further down, so it has to be
        // registered even for actions that have nothing to do with pets.
        foreach (var id in new[] { "shop", "characterCustomization", "newPet", "tournament", "reputationReward" }) AddPanel(id);
        // The two prices make the selling rows distinguishable: selling everything pays 30 + 15 =
        // 45 and leaves 0 items, while selling only what no quest wants pays 30 and leaves the
        // Herring.
        Keep((Kept, 30), (Wanted, 15));
        Spy.QuestSpecies.Add(Wanted);
        var kid = Flavor("小朋友·豆豆");
        _world.StandBy(kid);
        kid.BeginInteraction();
        // A dialog with a single response lets Answers.Single() below pick it without searching by
        // text, and fails if leftover answers are still listed.
        kid.SetDialog(new NPCDialog("嗯?", new Response("好", action, ButtonColors.ButtonType.Primary)));
        NPCDialogPanel.SetCurrentNPC(kid);
        // Lets the opening of the dialog play out before the baselines are read, so that its own
        // effects are not counted as the answer's.
        _world.Game.StepSeconds(2f);
        // Must come after the setup and before the trigger, or calls recorded while preparing the
        // row would appear among the effects.
        Spy.Calls.Clear();

        long coins = CoinWallet.GetCoins();
        var camera = CameraController.GetCameraMode();
        // Only the count is kept; scenes loaded later are found by skipping this many entries.
        int scenes = _world.Game.LoadedScenes.Count;
        string line = NPCDialogPanel.Instance.dialogTypewriterEffect.textMesh.text;

        Answers.Single().Trigger();
        _world.Game.Step(2);
        // Read before the longer wait below, since a scene change during that wait could replace
        // the panel the row is about.
        string panel = CurrentPanel;
        // Copied so that the strings added below do not end up in the spy's own list.
        var seen = new List<string>(Spy.Calls);
        if (CoinWallet.GetCoins() != coins) seen.Add($"coins +{CoinWallet.GetCoins() - coins}");
        // Two fish were put in the basket, so any other count means that the action sold
        // something.
        if (InventoryManager.GetInventoryItemCount() != 2) seen.Add($"basket {InventoryManager.GetInventoryItemCount()}");
        if (CameraController.GetCameraMode() != camera) seen.Add($"camera {CameraController.GetCameraMode()}");
        if (NPCDialogPanel.Instance.currentNPC == null) seen.Add("speaker forgotten");
        if (NPCDialogPanel.Instance.dialogTypewriterEffect.textMesh.text != line) seen.Add("line " + NPCDialogPanel.Instance.dialogTypewriterEffect.textMesh.text);
        if (UIPanelSwitcher.Instance.panelLookup["newPet"].gameObject.activeSelf) seen.Add("newPet shown");
        foreach (var pet in PetManager.GetUnlockedPetDatas()) seen.Add("unlock " + pet.petId);
        if (PetManager.GetActivePetId() != "") seen.Add("active " + PetManager.GetActivePetId());
        if (NewPetPanel.Instance?.petData != null) seen.Add("new pet " + NewPetPanel.Instance.petData.petId);
        seen.AddRange(_world.Links.Select(l => "link " + l));

        // Voyage rows need this extra time, as their scene load is only looked for after it.
        _world.Game.StepSeconds(1.5f);
        seen.AddRange(_world.Game.LoadedScenes.Skip(scenes).Select(s => "scene " + s));

        // A null panel marks a row that changes scene, where the current panel is not checked.
        if (panelAfter != null) Assert.Equal(panelAfter, panel);
        // Both sides are sorted, so the order in which effects are noticed does not matter, but a
        // duplicated effect still fails.
        Assert.Equal(effects.OrderBy(e => e), seen.OrderBy(e => e));
    }

    /// <summary>
    /// Nothing is stepped after the trigger, so the sale and the panel change must both be finished
    /// when Trigger returns. The empty floating list shows that a sale worth zero does not announce
    /// a gain either.
    /// </summary>
    [Fact]
    public void SellingAnEmptyBasketPaysNothingAndStillClosesTheDialog()
    {
        var kid = Flavor("小朋友·豆豆");
        _world.StandBy(kid);
        kid.BeginInteraction();
        kid.SetDialog(new NPCDialog("嗯?", new Response("卖", ResponseAction.SellFish, ButtonColors.ButtonType.Primary)));
        long coins = CoinWallet.GetCoins();
        Answers.Single().Trigger();
        Assert.Equal(coins, CoinWallet.GetCoins());
        Assert.Empty(HUD.Instance.floatingCoinGainList);
        Assert.Equal(0, InventoryManager.GetInventoryItemCount());
        Assert.Equal("default", CurrentPanel);
    }
}
