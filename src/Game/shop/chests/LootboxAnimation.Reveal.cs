using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Shop.Hooks;
using IsleAngler.Game.World.Cameras;
using IsleAngler.Game.World.Upgrades;
using Sound = IsleAngler.Game.World.Hooks.SoundEffects.Sound;

namespace IsleAngler.Game.Shop.Chests;

public partial class LootboxAnimation
{
    /// <summary>
    /// Opens a chest, the same for every caller: crate style, a fresh roll, every card granted and
    /// saved at once, then the opening with the stage shown over the overlay camera.
    /// </summary>
    public static LootboxContents StartChest(LootboxData data, LootboxSource source)
    {
        if (data == null) return null;
        var contents = data.GetRandomContents();
        StartChest(contents, data.rarityDisplay, source);
        return contents;
    }

    /// <summary>Opens a chest whose cards are already chosen (a fixed first chest, for instance).</summary>
    public static void StartChest(LootboxContents contents, int style, LootboxSource source)
    {
        var stage = Instance;
        if (stage == null || contents == null) return;
        LootboxGrant.GrantAll(contents);
        if (contents.contents.Count == 0)
        {
            Log.Warning("a chest rolled no cards; nothing to reveal");
            return;
        }
        stage.SetLootboxStyle(style);
        stage.SetContents(contents);
        stage.Play(source);
        stage.gameObject.SetActive(true);
        CameraOverlay.SetOverlayMode(OverlayMode.Lootbox);
    }

    /// <summary>True while a chest is being revealed.</summary>
    public static bool IsRevealing() => Instance != null && Instance.gameObject.activeSelf;

    /// <summary>Takes the next card off the list and shows it with the effects of its rarity.</summary>
    public void ClaimNext()
    {
        if (!HasAdditionContents()) return;
        var card = contents.contents[0];
        contents.contents.RemoveAt(0);
        var panel = LootboxPanel.Instance;
        int rarity = 1;
        switch (card)
        {
            case BoatCard b: rarity = BoatUpgradeManager.GetRarity(b.boatId); panel.Live()?.Set(b); break;
            case HatCard h: rarity = ChestCollectibles.GetHatRarity(h.hatId); panel.Live()?.Set(h); break;
            case PetCard p: rarity = ChestCollectibles.GetPetRarity(p.petId); panel.Live()?.Set(p); break;
            case KibbleCard k: rarity = k.rarity; panel.Live()?.Set(k); break;
            case PearlCard g: rarity = g.rarity; panel.Live()?.Set(g); break;
            case ReputationCard r: rarity = r.rarity; panel.Live()?.Set(r); break;
        }
        SetRarityStyle(rarity);
        lootbeamParent.Live()?.SetActive(true);
        CameraController.PulseCameraFov(rarity * 2.5f);
        PlayRaritySounds(rarity);
        panel.Live()?.Play();
        UIPanelSwitcher.Instance.Live()?.SetPanel(LootboxPanel.PanelID, UIPanel.TransitionType.Immediate);
    }

    void PlayRaritySounds(int rarity)
    {
        (Sound launch, Sound then, float delay, HapticKind haptic) = rarity switch
        {
            2 => (Sound.LOOTBOX_LAUNCH_2, Sound.LOOTBOX_2, 0.9f, HapticKind.LightImpact),
            3 => (Sound.LOOTBOX_LAUNCH_3, Sound.LOOTBOX_3, 0.75f, HapticKind.MediumImpact),
            4 => (Sound.LOOTBOX_LAUNCH_4, Sound.LOOTBOX_4, 0.1f, HapticKind.HeavyImpact),
            _ => (Sound.LOOTBOX_LAUNCH_1, Sound.LOOTBOX_1, 0.9f, HapticKind.LightImpact),
        };
        SoundEffects.PlaySound(launch);
        Invoke(nameof(PlayDelayedSound), delay, then);
        if (FishingSettings.GetHapticFeedback()) Haptics.Play(haptic);
    }

    public void PlayDelayedSound(Sound sound) => SoundEffects.PlaySound(sound);
}
