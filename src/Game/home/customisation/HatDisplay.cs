using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Customisation;

/// <summary>One hat of the hat shop: the hat's model, its pearl purchase and its bonus.</summary>
public class HatDisplay : Behaviour
{
    public IHatPurchaser hatPurchaser;
    public HatBonusDisplay hatBonusDisplay;
    public List<CharacterCustomizationHat> hats = new();
    public HatData hatData;
    /// <summary>The overlay figure that carries the hat models (outside the interface), shown while the display is.</summary>
    public GameObject stage;
    /// <summary>The hat's name on a band of its rarity colour.</summary>
    public Text nameText;
    public Image rarityImage;

    protected override void Awake()
    {
        if (hats.Count == 0) hats.AddRange(GetComponentsInChildren<CharacterCustomizationHat>(true));
    }

    protected override void OnEnable() => stage.Live()?.SetActive(true);
    protected override void OnDisable() { if (stage) stage.SetActive(false); }

    public void SetHatData(HatData hat)
    {
        hatData = hat;
        if (hat == null) return;
        foreach (var model in hats)
            if (model) model.gameObject.SetActive(model.id == hat.id);
        if (hatPurchaser != null)
        {
            hatPurchaser.SetHatData(hat);
            hatPurchaser.SetGemCost(hat.pearlCost);
            hatPurchaser.SetOwned(CharacterCustomizationManager.IsHatUnlocked(hat.id));
            hatPurchaser.Show();
        }
        if (nameText) nameText.text = hat.displayName;
        if (rarityImage) rarityImage.color = hat.GetRarityColor();
        if (hatBonusDisplay)
        {
            hatBonusDisplay.Set(hat);
            hatBonusDisplay.gameObject.SetActive(RemoteConfig.HatBonus_Enabled());
        }
    }
}
