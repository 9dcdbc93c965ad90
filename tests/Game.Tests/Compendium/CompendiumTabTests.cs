/*
 * Drives the compendium panel in a fully booted game by simulated taps and checks the state its
 * objects end up in. The test runner builds a new instance for each test, so the constructor and
 * Dispose bracket one harness per test. A test unlocks what it wants owned, calls Open to show the
 * panel and fill the shared field, then switches pages with TapTab.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Data;
using IsleAngler.Game.Home.Compendium;
using IsleAngler.Game.Tests.EndToEnd;
using IsleAngler.Game.World.Compendium;

namespace IsleAngler.Game.Tests.Compendium;

/// <summary>The compendium's fish, pet and hat tabs on the home island, used with taps.</summary>
public sealed class CompendiumTabTests : IDisposable
{
    readonly GameHarness _game = new();
    readonly Thumb _thumb;
    /// <summary>
    /// Null until Open has run; TapTab and the assertions dereference it, so Open has to come
    /// first.
    /// </summary>
    CompendiumPanel _panel;

    public CompendiumTabTests()
    {
        _game.BootToHome();
        _thumb = new Thumb(_game);
    }

    public void Dispose() => _game.Dispose();

    void Open()
    {
        // Goes through the switcher by id rather than tapping a home screen button, then gives the
        // panel a second to come up before the instance is read.
        UIPanelSwitcher.Instance.SetPanel(CompendiumPanel.PanelID, UIPanel.TransitionType.Pop);
        _game.StepSeconds(1f);
        _panel = CompendiumPanel.Instance;
        Assert.True(_panel.gameObject.activeInHierarchy);
    }

    void TapTab(string name)
    {
        _thumb.Tap(Thumb.Find(_panel.transform, name));
        // The tap's result is read only after two frames have run.
        _game.Step(2);
    }

    [Fact]
    public void TheTabsSwitchPageAndButtonLook()
    {
        Open();
        Assert.True(_panel.fishTab.activeSelf);
        Assert.Same(_panel.fishTab.transform, _panel.scrollRect.content);
        // Pages are set up on first showing: the pets flag turns true once its tab is tapped,
        // while the hats flag is still false.
        Assert.False(_panel.petCompendiumInitialized);

        TapTab("PetsTabButton");
        Assert.True(_panel.petsTab.activeSelf);
        Assert.False(_panel.fishTab.activeSelf);
        Assert.Same(_panel.petsTab.transform, _panel.scrollRect.content);
        Assert.Equal(_panel.petsTabButton.availableColor, _panel.petsTabButton.image.color);
        Assert.Equal(_panel.fishTabButton.unavailableColor, _panel.fishTabButton.image.color);
        Assert.True(_panel.petCompendiumInitialized);
        Assert.False(_panel.hatCompendiumInitialized);

        TapTab("HatsTabButton");
        Assert.True(_panel.hatsTab.activeSelf);
        Assert.False(_panel.petsTab.activeSelf);
        Assert.Equal(_panel.petsTabButton.unavailableColor, _panel.petsTabButton.image.color);

        TapTab("FishTabButton");
        Assert.True(_panel.fishTab.activeSelf);
        Assert.False(_panel.hatsTab.activeSelf);
        Assert.Equal(_panel.fishTabButton.availableColor, _panel.fishTabButton.image.color);
    }

    [Fact]
    public void ALockedPetShowsItsSilhouetteAndAnOwnedOneItsPortraitRarityAndLevel()
    {
        // Unlocked before the pets page is first shown, so its entry is already owned when the
        // list is set up.
        PetManager.UnlockPet("Puppy");
        Open();
        TapTab("PetsTabButton");
        var list = _panel.petsTab.GetComponent<CompendiumPetListDisplay>();

        var locked = list.itemDisplays["Dragon"];
        Assert.Same(locked.petData.graphic, locked.silhoutteIcon.sprite);
        Assert.True(locked.silhoutteIcon.gameObject.activeInHierarchy);
        Assert.False(locked.itemContainer.activeSelf);
        Assert.False(locked.rarityIcon.gameObject.activeSelf);
        Assert.False(locked.button.interactable);

        var owned = list.itemDisplays["Puppy"];
        Assert.True(owned.itemContainer.activeInHierarchy);
        Assert.Same(owned.petData.graphic, owned.icon.sprite);
        Assert.Equal(owned.petData.GetRarityColor(), owned.rarityIcon.color);
        Assert.Equal(PetManager.GetPetUpgradeData("Puppy").level.ToString(), owned.levelText.text);
        Assert.True(owned.button.interactable);
        // the caretaker's starters are only listed once owned
        Assert.False(list.itemDisplays.ContainsKey(PetCatalogue.Chick));
        // One pet is owned, so the left number is 1; the right one is the count of listed entries,
        // which leaves out the unowned starter.
        Assert.Equal("1/" + list.itemDisplays.Count, list.petDataListProgress.text);
    }

    [Fact]
    public void TappingAnOwnedHatWearsItAndTappingItAgainTakesItOff()
    {
        CharacterCustomizationManager.UnlockHat("Crown");
        Open();
        TapTab("HatsTabButton");
        var list = _panel.hatsTab.GetComponent<CompendiumHatListDisplay>();
        var crown = list.itemDisplays["Crown"];
        Assert.True(crown.itemContainer.activeInHierarchy);
        // The hat left locked is the control: unlocking one must not reveal another.
        Assert.False(list.itemDisplays["TopHat"].itemContainer.activeSelf);

        _thumb.Tap(crown);
        _game.Step(2);
        Assert.Equal("Crown", CharacterCustomizationManager.GetHatId());
        Assert.True(crown.equipHighlight.activeSelf);

        // The same tap now toggles the other way, bringing the worn id back to the no-hat value
        // and clearing the highlight.
        _thumb.Tap(crown);
        _game.Step(2);
        Assert.Equal(CharacterCustomizationManager.NoHatId, CharacterCustomizationManager.GetHatId());
        Assert.False(crown.equipHighlight.activeSelf);
    }
}
