namespace IsleAngler.Game.Shop.Hooks;

/// <summary>The new-hat panel ("newCharacterCustomization"), told which hat it announces.</summary>
public interface INewHatAnnouncement
{
    void SetHatData(HatData hat);
}
