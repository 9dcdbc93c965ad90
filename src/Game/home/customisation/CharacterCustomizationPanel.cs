/*
 * Coordinates the customisation screen between the selector builders, the camera, the HUD and the
 * player's avatar. Enabling the panel only marks a lift as pending; the first Update performs it,
 * FixedUpdate then keeps the avatar turned, and OnDisable reverses the lift. SetStyleCategory is
 * the one place that changes category, and it sets builders, buttons and camera together. Two
 * events from CharacterCustomizationManager keep the selectors current: one rebuilds them after an
 * unlock, the other refreshes their selection after a change of look.
 */
using System.Globalization;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Home.Customisation;

/// <summary>
/// The customisation screen (panel "characterCustomization"): five style categories, each showing
/// rows of the unlocked look items. While it shows, the player's avatar is drawn by the overlay
/// camera above the screen and turns toward the camera, which frames the body or the head.
/// </summary>
public class CharacterCustomizationPanel : Singleton<CharacterCustomizationPanel>
{
    public const string PanelID = PanelIds.CharacterCustomization;
    public const string HatBonusSuffix = " hr\n最长离开时间";
    /// <summary>For hair and hats the avatar faces a point this far to the camera's right, showing its side.</summary>
    public const float SideLookDistance = 70f;

    public StyleCategoryButton styleCategoryButtonHat;
    public StyleCategoryButton styleCategoryButtonHair;
    public StyleCategoryButton styleCategoryButtonSkin;
    public StyleCategoryButton styleCategoryButtonShirt;
    public StyleCategoryButton styleCategoryButtonPants;
    public HatSelectorBuilder hatSelectorBuilder;
    public HairSelectorBuilder hairSelectorBuilder;
    public ShirtSelectorBuilder shirtSelectorBuilder;
    public PantsSelectorBuilder pantsSelectorBuilder;
    public HairColorSelectorBuilder hairColorSelectorBuilder;
    public SkinColorSelectorBuilder skinColorSelectorBuilder;
    public GameObject hatBonus;
    public Text hatBonusText;
    /// <summary>
    /// Also read by FixedUpdate to choose where the avatar faces, so a change here without
    /// SetStyleCategory would leave camera and avatar out of step.
    /// </summary>
    public StyleCategory selectedStyleCategory;

    // the panel switcher wakes every panel once at scene start, on and off in one step; the avatar
    // is lifted only when the screen really shows, on its first frame
    bool _liftPending;
    /// <summary>
    /// True while the HUD is hidden and the avatar is on the overlay layer, so OnDisable knows
    /// whether there is anything to undo.
    /// </summary>
    bool _lifted;

    protected override void Awake()
    {
        base.Awake();
        // A duplicate that isn't the singleton instance stops here, so it doesn't answer the
        // static events as well.
        if (!IsInstance) return;
        CharacterCustomizationManager.OnCharacterCustomizationChanged += OnCharacterCustomizationChanged;
        CharacterCustomizationManager.OnCharacterCustomizationUnlocked += OnCharacterCustomizationUnlocked;
    }

    protected override void OnDestroy()
    {
        // These events are static and would keep a destroyed panel reachable. Removing a handler
        // that was not added does nothing, so a duplicate can pass through here too.
        CharacterCustomizationManager.OnCharacterCustomizationChanged -= OnCharacterCustomizationChanged;
        CharacterCustomizationManager.OnCharacterCustomizationUnlocked -= OnCharacterCustomizationUnlocked;
        base.OnDestroy();
    }

    protected override void OnEnable() => _liftPending = true;

    protected override void Update()
    {
        if (!_liftPending) return;
        _liftPending = false;
        HUD.SetActive(false, 0f);
        // Moves the avatar and its children to the layer drawn above the screen; OnDisable puts
        // them on the Player layer again.
        SetAvatarLayer(WorldLayers.UIOverlay);
        _lifted = true;
        UpdateHatBonusDisplay();
    }

    protected override void OnDisable()
    {
        // If the panel goes off before its first Update, this cancels the lift, and the check
        // below leaves HUD and avatar alone.
        _liftPending = false;
        if (!_lifted) return;
        _lifted = false;
        HUD.SetActive(true, 0.25f);
        SetAvatarLayer(WorldLayers.Player);
    }

    static void SetAvatarLayer(int layer)
    {
        var player = PlayerManager.GetPlayer();
        if (player) UtilFunctions.SetLayerRecursively(player.gameObject, layer);
    }

    protected override void FixedUpdate()
    {
        if (!_lifted) return;
        var player = PlayerManager.GetPlayer();
        var cam = Camera.main;
        if (!player || !cam || !player.walkingController) return;
        Vector3 eye = cam.transform.position;
        // With the eye at (0, 2, 0) and the camera's right at (1, 0, 0), hair and hats give the
        // target (70, 2, 0); other categories use the eye itself, so the avatar faces the camera.
        Vector3 target = selectedStyleCategory is StyleCategory.Hair or StyleCategory.Hat ? eye + cam.transform.right * SideLookDistance : eye;
        player.walkingController.SetRotation(target - player.transform.position);
    }

    /// <summary>
    /// Hair shows two selectors, style and colour. None matches no builder, so it hides them all.
    /// </summary>
    public void SetStyleCategory(StyleCategory category)
    {
        selectedStyleCategory = category;
        Show(hatSelectorBuilder, category == StyleCategory.Hat);
        Show(hairSelectorBuilder, category == StyleCategory.Hair);
        Show(hairColorSelectorBuilder, category == StyleCategory.Hair);
        Show(shirtSelectorBuilder, category == StyleCategory.Shirt);
        Show(pantsSelectorBuilder, category == StyleCategory.Pants);
        Show(skinColorSelectorBuilder, category == StyleCategory.Skin);
        // An unassigned button comes through as null; the conditional call then skips its argument
        // too, so styleCategory isn't read from null.
        foreach (var button in CategoryButtons())
            button.Live()?.SetSelected(button.styleCategory == category);
        bool head = category is StyleCategory.Hair or StyleCategory.Hat;
        CameraController.SetCameraMode(head ? CameraController.CameraMode.CharacterCustomizationHead : CameraController.CameraMode.CharacterCustomization, 1f);
        UpdateHatBonusDisplay();
    }

    IEnumerable<StyleCategoryButton> CategoryButtons()
    {
        yield return styleCategoryButtonHat;
        yield return styleCategoryButtonHair;
        yield return styleCategoryButtonSkin;
        yield return styleCategoryButtonShirt;
        yield return styleCategoryButtonPants;
    }

    static void Show(Behaviour builder, bool visible)
    {
        // Acts only on a real change, so choosing the same category again doesn't switch a builder
        // off and on.
        if (builder && builder.gameObject.activeSelf != visible) builder.gameObject.SetActive(visible);
    }

    /// <summary>Bound to the done button: back to walking.</summary>
    public void TriggerDone()
    {
        // Has to come before the camera call below: it sets a customisation camera mode even for
        // None, which DefaultWalking must then replace.
        SetStyleCategory(StyleCategory.None);
        UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.Default, UIPanel.TransitionType.Pop);
        CameraController.SetCameraMode(CameraController.CameraMode.DefaultWalking);
    }

    /// <summary>The worn hat's away-time bonus, shown only when hats give one.</summary>
    public void UpdateHatBonusDisplay()
    {
        var hat = CharacterCustomizationManager.GetHatData();
        // Needs both the remote setting and a hat with data; otherwise the bonus display is hidden
        // and its text left as it was.
        bool shown = RemoteConfig.HatBonus_Enabled() && hat != null;
        if (shown && hatBonusText) hatBonusText.text = "+" + hat.GetAwayHoursBonus().ToString(CultureInfo.InvariantCulture) + HatBonusSuffix;
        if (hatBonus && hatBonus.activeSelf != shown) hatBonus.SetActive(shown);
    }

    public void OnCharacterCustomizationUnlocked()
    {
        // All six builders are asked, not just those of the selected category, because the event
        // doesn't say which kind of item was unlocked.
        hatSelectorBuilder.Live()?.Rebuild();
        hairSelectorBuilder.Live()?.Rebuild();
        shirtSelectorBuilder.Live()?.Rebuild();
        pantsSelectorBuilder.Live()?.Rebuild();
        hairColorSelectorBuilder.Live()?.Rebuild();
        skinColorSelectorBuilder.Live()?.Rebuild();
    }

    public void OnCharacterCustomizationChanged()
    {
        hatSelectorBuilder.Live()?.UpdateSelected();
        hairSelectorBuilder.Live()?.UpdateSelected();
        shirtSelectorBuilder.Live()?.UpdateSelected();
        pantsSelectorBuilder.Live()?.UpdateSelected();
        hairColorSelectorBuilder.Live()?.UpdateSelected();
        skinColorSelectorBuilder.Live()?.UpdateSelected();
        // The change may have been a different hat, or none, so the bonus is worked out again.
        UpdateHatBonusDisplay();
    }
}
