using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Home;

/// <summary>
/// A construction of the home island bought with coins. It starts locked on its first frame (before
/// the manager restores what was bought) and keeps its floating buy button's availability in step
/// with the bought list.
/// </summary>
public class Buildable : Behaviour, IBuildableButtonOwner
{
    public string id;
    public string preRequisiteBuildableId;
    public string buildableName;
    public string buildableDescription;
    public string builtDescription;
    public bool ignorePopAnimation;
    public GameObject lockedDisplay;
    public GameObject unlockedDisplay;
    public int unlockPrice;
    public BuildableUnlockButton buildableUnlockButton;
    public bool movePlayerOnBuild;
    public bool unlocked;

    const float PopDelay = 0.1f;

    /// <summary>The numbered totems take their prices from the configuration; every other id its own.</summary>
    public int UnlockPrice => BuildableID.TotemNumber(id) switch
    {
        1 => RemoteConfig.BuildCost_Totem1(),
        2 => RemoteConfig.BuildCost_Totem2(),
        3 => RemoteConfig.BuildCost_Totem3(),
        4 => RemoteConfig.BuildCost_Totem4(),
        5 => RemoteConfig.BuildCost_Totem5(),
        6 => RemoteConfig.BuildCost_Totem6(),
        _ => unlockPrice,
    };

    protected override void Start()
    {
        SetLocked();
        var manager = BuildableManager.Instance;
        if (manager != null) manager.OnBuildablesChanged += UpdateUnlockButtonDisplay;
    }

    protected override void OnDestroy()
    {
        var manager = BuildableManager.Instance;
        if (manager != null) manager.OnBuildablesChanged -= UpdateUnlockButtonDisplay;
    }

    public void LinkUnlockButton(TargetWorldPosition button)
    {
        buildableUnlockButton = button as BuildableUnlockButton;
        if (buildableUnlockButton != null) buildableUnlockButton.buildable = this;
    }

    public bool IsUnlocked() => unlocked;

    public void TryUnlock() => BuildableManager.TryUnlock(this);

    public void SetLocked()
    {
        if (unlockedDisplay != null) unlockedDisplay.SetActive(false);
        if (lockedDisplay != null) lockedDisplay.SetActive(true);
    }

    /// <summary>Immediate: shown bought at once (the restore at load). Otherwise it pops in a moment later.</summary>
    public void Unlock(bool immediate)
    {
        unlocked = true;
        if (buildableUnlockButton != null) buildableUnlockButton.SetAvailable(false);
        if (immediate) ShowBuilt();
        else Invoke(nameof(PopUp), PopDelay);
    }

    public void PopUp()
    {
        if (movePlayerOnBuild) MovePlayerHere();
        if (!ignorePopAnimation && unlockedDisplay != null)
        {
            var t = unlockedDisplay.transform;
            t.localScale = new Vector3(1f, 0.5f, 1f);
            Tween.To(() => t.localScale.Y, v => t.localScale = new Vector3(1f, v, 1f), 1f, 0.5f).SetEase(Ease.OutBack);
        }
        ShowBuilt();
        OnUnlock();
    }

    void MovePlayerHere()
    {
        var player = PlayerManager.GetPlayer();
        if (player == null || player.inBoat) return;
        if (player.rigidbody != null) player.rigidbody.position = transform.position;
        else player.transform.position = transform.position;
    }

    void ShowBuilt()
    {
        if (unlockedDisplay != null) unlockedDisplay.SetActive(true);
        if (lockedDisplay != null) lockedDisplay.SetActive(false);
    }

    /// <summary>A bought construction's button never comes back; the others wait for their prerequisite.</summary>
    public void UpdateUnlockButtonDisplay()
    {
        if (buildableUnlockButton == null || !buildableUnlockButton.gameObject.activeInHierarchy) return;
        bool available = !BuildableManager.IsBuildableUnlocked(id)
            && (string.IsNullOrEmpty(preRequisiteBuildableId) || BuildableManager.IsBuildableUnlocked(preRequisiteBuildableId));
        buildableUnlockButton.SetAvailable(available);
    }

    /// <summary>Runs after a purchase made in play, never for the restore at load.</summary>
    public virtual void OnUnlock() { }
}
