using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering.Components;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.World.Upgrades;

namespace IsleAngler.Game.Shop.Chests;

/// <summary>
/// The chest stage, drawn by the overlay camera above the interface: the crate drops and bounces,
/// its lids spring open, and each card comes out with the beam, camera pulse, sounds and haptic of
/// its rarity. Hidden from its creation until a chest opens, and again when the reveal ends.
/// </summary>
public partial class LootboxAnimation : Singleton<LootboxAnimation>
{
    public enum LootboxSource
    {
        Shop = 0,
        World = 1,
        TournamentReward = 2,
        ProgressionReward = 3,
    }

    public const float DropHeight = 5f;
    public const float DropTime = 1.5f;
    public const float OpenDelay = 0.5f;
    public const float LidOpenTime = 1f;

    public List<Camera> cameras = new();
    public List<LootboxCrate> lootboxCrateStyles = new();
    public List<GameObject> lootBeamStyles = new();
    public Transform lootboxCrateParent;
    public GameObject lootbeamParent;
    public LootboxContents contents;
    public LootboxSource lootboxSource;

    /// <summary>Raised when a reveal has ended and the stage is hidden again.</summary>
    public event Action OnRevealEnded;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        CheckBoatCatalogue();
        gameObject.SetActive(false);
    }

    /// <summary>Every rarity a chest draws needs a boat; a catalogue without one is reported as the stage is made.</summary>
    static void CheckBoatCatalogue()
    {
        var list = BoatUpgradeManager.Instance.Live()?.boatDataList;
        if (list == null) return;
        for (int rarity = 1; rarity <= 4; rarity++)
            if (!list.boatDatas.Exists(b => b.boatRarity == rarity))
                Log.Error($"the boat catalogue has no boat of rarity {rarity}: chest items of that rarity will be skipped");
    }

    public static LootboxSource GetLootboxSource() => Instance != null ? Instance.lootboxSource : LootboxSource.Shop;

    public void SetLootboxStyle(int style)
    {
        for (int i = 0; i < lootboxCrateStyles.Count; i++)
            lootboxCrateStyles[i].Live()?.gameObject.SetActive(i == style);
    }

    public void SetRarityStyle(int style)
    {
        for (int i = 0; i < lootBeamStyles.Count; i++)
            lootBeamStyles[i].Live()?.SetActive(i == style);
    }

    public void SetContents(LootboxContents lootboxContents) => contents = lootboxContents;

    public bool HasAdditionContents() => GetNumberOfRemainingContents() > 0;

    public int GetNumberOfRemainingContents() => contents?.contents.Count ?? 0;

    /// <summary>Starts the opening: no panel and no HUD, the crate reset high above, then the drop.</summary>
    public void Play(LootboxSource source)
    {
        lootboxSource = source;
        UIPanelSwitcher.Instance.Live()?.SetPanel("", UIPanel.TransitionType.Immediate);
        HUD.SetActive(false, 0f);
        CancelInvoke(nameof(Open));
        if (lootboxCrateParent != null)
        {
            Tweens.Kill(lootboxCrateParent);
            lootboxCrateParent.localPosition = new System.Numerics.Vector3(0f, DropHeight, 0f);
            lootboxCrateParent.localRotation = System.Numerics.Quaternion.Identity;
        }
        lootbeamParent.Live()?.SetActive(false);
        foreach (var crate in lootboxCrateStyles) crate.Live()?.SetClosed();
        if (lootboxCrateParent != null)
            lootboxCrateParent.TweenLocalPositionY(0f, DropTime).SetEase(Ease.OutBounce)
                .OnComplete(() => Invoke(nameof(Open), OpenDelay));
        else Invoke(nameof(Open), OpenDelay);
    }

    public void Open()
    {
        foreach (var crate in lootboxCrateStyles)
            if (crate != null && crate.gameObject.activeSelf) crate.Open(LidOpenTime, Ease.OutElastic);
        ClaimNext();
    }

    /// <summary>Hides the stage after the last card.</summary>
    public void EndReveal()
    {
        CancelInvoke();
        gameObject.SetActive(false);
        OnRevealEnded?.Invoke();
    }
}
