using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Guidance;

/// <summary>
/// Stands in for the systems the characters and the basket call that are not built yet (shop panel,
/// quests) and records what they are asked, in order.
/// </summary>
public sealed class Spy : Behaviour, IShopPanel, IFocusedQuests, IQuestFishDemand
{
    public static List<string> Calls = new();
    public static HashSet<string> QuestSpecies = new();

    public static void Reset()
    {
        Calls = new List<string>();
        QuestSpecies = new HashSet<string>();
    }

    public void SetDefaultSubPanel() => Calls.Add("shop default");
    public void UpdateHideIfHasSaveValue() { }
    public void AcceptFocusedQuestGiverQuest() => Calls.Add("accept quest");
    public void CompleteFocusedQuestGiverQuest() => Calls.Add("complete quest");
    public bool HasActiveQuestForFish(string fishId) => QuestSpecies.Contains(fishId);
}

/// <summary>
/// The real game booted to the home island with the intro tutorial done, the stand-ins above in
/// every gameplay scene, and links recorded instead of opened.
/// </summary>
public sealed class CharacterGame : IDisposable
{
    public GameHarness Game { get; } = new();
    public List<string> Links { get; } = new();

    public CharacterGame()
    {
        Spy.Reset();
        foreach (var scene in new[] { "Home", "Voyage" }) Game.Inject<Spy>(scene);
        Game.Boot();
        Prefs.SetInt(IntroTutorial.TUTORIAL_STEP_KEY, (int)TutorialStep.Complete);
        Game.BootToHome();
        // the curtain takes touches until it has rolled away
        Game.StepUntil(() => !SceneTransitionOverlay.Instance.background.gameObject.activeSelf);
        RecordLinks();
    }

    public void Dispose() => Game.Dispose();

    public void RecordLinks() => AppServices.LinkOpener = start =>
    {
        Links.Add(start.ArgumentList[0]);
        return true;
    };

    public static Player ThePlayer => PlayerManager.GetPlayer();
    public static string CurrentPanel => UIPanelSwitcher.Instance.GetCurrentPanelID();

    public static T Character<T>() where T : NPC => EngineObject.FindObjectOfType<T>();

    public static Flavor Flavor(string name) =>
        EngineObject.FindObjectsOfType<Flavor>().Single(f => f.npcInfo.npcName == name);

    /// <summary>Stands the player a step from a character and lets the physics notice.</summary>
    public void StandBy(NPC npc)
    {
        Place(npc.transform.position + new Vector3(1.2f, 0f, 0f));
        Game.StepSeconds(0.2f);
    }

    /// <summary>Takes the player far from everyone.</summary>
    public void WalkAway()
    {
        Place(new Vector3(0f, 1.6f, -40f));
        Game.StepSeconds(0.2f);
    }

    static void Place(Vector3 at)
    {
        var body = ThePlayer.rigidbody;
        body.position = at;
        body.velocity = Vector3.Zero;
    }

    /// <summary>Taps the middle of an interface element.</summary>
    public void Tap(Component c)
    {
        // layout groups place new children when the interface is next laid out
        InterfaceRuntime.UpdateLayout();
        var box = ((RectTransform)c.transform).GetScreenRect();
        Game.Host.Tap(box.center);
    }

    /// <summary>Talks to a character through its talk button and waits until its answers show.</summary>
    public void TalkTo(NPC npc)
    {
        StandBy(npc);
        Tap(npc.npcDialogButton);
        WaitForAnswers();
    }

    public void WaitForAnswers() => Game.StepUntil(() =>
        NPCDialogPanel.Instance.dialogResponseGroup.gameObject.activeInHierarchy && !Engine.Tweening.Tweens.IsTweening(NPCDialogPanel.Instance.dialogResponseGroup.gameObject.InstanceId), 10f);

    public static List<NPCDialogResponse> Answers => NPCDialogPanel.Instance.dialogResponses;

    public static NPCDialogResponse Answer(string text) => Answers.Single(a => a.responseText.text == text);

    /// <summary>Registers a plain panel with the scene's switcher (for screens other modules will build).</summary>
    public static void AddPanel(string panelID)
    {
        var switcher = UIPanelSwitcher.Instance;
        if (switcher.panelLookup.ContainsKey(panelID)) return;
        var panel = PanelBuilders.NewPanel((RectTransform)switcher.transform, panelID, showHUD: false);
        switcher.panels.Add(panel);
        switcher.panelLookup[panelID] = panel;
    }

    /// <summary>Fills the current basket with fish of the given species, each worth the given coins.</summary>
    public static void Keep(params (string species, int coins)[] fish)
    {
        foreach (var (species, coins) in fish) Assert.True(InventoryManager.AddFish(species, 1f, coins));
    }

    public static List<(string, int)> Basket => InventoryManager.GetInventoryItems().Select(i => (i.id, i.fishValue)).ToList();
}
