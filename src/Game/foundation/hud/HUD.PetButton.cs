namespace IsleAngler.Game.Foundation.Hud;

public partial class HUD
{
    /// <summary>Creates a pet's world button, linked both ways, at its offset; null without a HUD or template.</summary>
    public static PetButton AddPetButton(Pet pet, float yOffset)
    {
        var hud = Instance;
        if (hud == null || pet == null) return null;
        var button = AddWorldButton<PetButton>(hud.petButton, hud.petButtonParent);
        if (button == null) return null;
        button.yOffset = yOffset;
        button.pet = pet;
        pet.petButton = button;
        return button;
    }
}
