using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>
/// A pet in the world: shows the one figure of its template that matches its catalogue entry, and
/// what it is doing (standing still, following the player, wandering the sanctuary, waiting wild on an
/// island, seated in the boat). Meeting the player puts its button in range; a wild pet is adopted.
/// </summary>
public class Pet : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    public enum PetMode { Freeze = 0, FollowPlayer = 1, RandomMove = 2, Island = 3, InBoat = 4 }

    /// <summary>The object name of the player's collider.</summary>
    public const string PlayerColliderName = "Player";
    public const float SanctuaryAnimationSpeed = 2f;

    public PetButton petButton;
    /// <summary>Every pet figure is drawn with this material.</summary>
    public Material petMaterial;
    public PetWalkingController walkingController;
    public PetMode petMode;
    public PetData petData;
    public PetAnimationController petAnimationController;
    public List<PetVisual> petVisuals = new();

    protected override void Awake() => CollectParts();

    void CollectParts()
    {
        petVisuals = GetComponentsInChildren<PetVisual>(true).ToList();
        petAnimationController = petAnimationController.Live() ?? GetComponentInChildren<PetAnimationController>(true);
    }

    public void SetPetData(PetData petData)
    {
        // a figure kept hidden since it was built (a shop display) has not been created yet
        if (petVisuals.Count == 0) CollectParts();
        this.petData = petData;
        PetVisual shown = null;
        foreach (var visual in petVisuals)
        {
            if (visual == null) continue;
            bool match = petData != null && visual.petId == petData.petId;
            visual.gameObject.SetActive(match);
            if (match) shown = visual;
        }
        petAnimationController.Live()?.OnSetPetData();
        if (shown != null) Dress(shown);
    }

    /// <summary>The figure takes the pets' material, keeping the picture its own material carried.</summary>
    void Dress(PetVisual visual)
    {
        if (petMaterial == null) return;
        var renderer = visual.GetComponentInChildren<Renderer>(true);
        if (renderer == null) return;
        var replaced = renderer.sharedMaterial;
        var picture = replaced?.GetTexture("_MainTex");
        if (picture == null)
        {
            renderer.sharedMaterial = petMaterial;
            return;
        }
        var own = new Material(petMaterial);
        own.SetTexture("_MainTex", picture);
        own.SetTexture("_EmissionTex", picture);
        renderer.sharedMaterial = own;
    }

    public PetData GetPetData() => petData;

    public int GetLevel() => petData != null ? PetManager.GetPetUpgradeData(petData.petId)?.level ?? 0 : 0;

    public void SetPetMode(PetMode petMode)
    {
        this.petMode = petMode;
        if (petMode == PetMode.RandomMove) petAnimationController.Live()?.SetSpeedMultiplier(SanctuaryAnimationSpeed);
        walkingController.Live()?.SetInBoat(petMode == PetMode.InBoat);
    }

    public PetMode GetPetMode() => petMode;

    protected override void OnDestroy()
    {
        if (petButton != null) Destroy(petButton.gameObject);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other == null || other.name != PlayerColliderName) return;
        petButton.Live()?.SetPlayerInRange(true);
        if (petMode == PetMode.Island) Adopt();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other == null || other.name != PlayerColliderName) return;
        petButton.Live()?.SetPlayerInRange(false);
    }

    /// <summary>A wild pet met on an island joins the player.</summary>
    void Adopt()
    {
        petMode = PetMode.Freeze;
        Destroy(gameObject);
        if (petData == null) return;
        PetManager.UnlockPet(petData.petId);
        var panel = FoundPetPanel.Instance;
        panel.Live()?.SetPetData(petData);
        UIPanelSwitcher.Instance.Live()?.OpenPanel(FoundPetPanel.PanelID, UIPanel.TransitionType.Pop);
    }
}
