using IsleAngler.Engine.Core;
using System.Numerics;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>The button floating over a pet: its level on a rarity badge; it opens the pet screen.</summary>
public class PetButton : TargetWorldPosition
{
    public static readonly Vector3 Parked = new(0f, 10000f, 0f);

    public Text levelText;
    public Image rarityImage;
    public bool playerInRange;
    public Pet pet;

    public override Vector3 GetTargetPosition() => pet != null ? pet.transform.position : Parked;

    protected override void Update() => SetAvailable(playerInRange && PetSanctuaryTrigger.IsPlayerInSanctuary());

    public void SetPlayerInRange(bool playerInRange) => this.playerInRange = playerInRange;

    /// <summary>Creates a pet's world button from the HUD's template, linked both ways, at its offset; null without a HUD or template.</summary>
    public static PetButton AddPetButton(Pet pet, float yOffset)
    {
        var hud = HUD.Instance;
        if (hud == null || pet == null) return null;
        var button = HUD.AddWorldButton<PetButton>(hud.petButton, hud.petButtonParent);
        if (button == null) return null;
        button.yOffset = yOffset;
        button.pet = pet;
        pet.petButton = button;
        return button;
    }

    public void UpdateDisplay()
    {
        if (pet.Live()?.petData == null) return;
        if (levelText != null) levelText.text = pet.GetLevel().ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (rarityImage != null) rarityImage.color = ColorReference.GetRarityColor(pet.petData.rarity);
    }

    /// <summary>Bound to the button.</summary>
    public void Trigger()
    {
        PlayerManager.GetPlayer().Live()?.walkingController.Live()?.ForceTouchUp();
        var panel = PetPanel.Instance;
        if (panel != null)
        {
            panel.SelectPet(pet.Live()?.petData);
            panel.UpdateDisplay();
        }
        UIPanelSwitcher.Instance.Live()?.SetPanel(PetPanel.c_panelName, UIPanel.TransitionType.Pop);
        CameraController.SetCameraMode(CameraController.CameraMode.Pet, 1f);
    }
}
