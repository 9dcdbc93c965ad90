using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Voyage.FastTravel;

/// <summary>
/// A fast-travel totem on a voyage shore slope; its id is the seed of its chunk. Its look is drawn
/// from the seed, and while it is locked the HUD floats its unlock button over it.
/// </summary>
public class FastTravelTotem : Behaviour, IWorldButtonOwner
{
    public const float UnlockGrowTime = 1f;

    public List<GameObject> totemDisplays = new();
    public GameObject unlockedDisplay;
    public FastTravelTotemButton fastTravelTotemButton;
    public int seed;

    /// <summary>
    /// Shows one of the looks; the last of two or more is never drawn. This reseeds the shared
    /// generator, which the draws after it in the chunk's generation follow from.
    /// </summary>
    public void SetAppearance(int seed)
    {
        this.seed = seed;
        EngineRandom.InitState(seed);
        _ = EngineRandom.Value;
        int shown = EngineRandom.Range(0, totemDisplays.Count - 1);
        for (int i = 0; i < totemDisplays.Count; i++) totemDisplays[i].Live()?.SetActive(i == shown);
    }

    public void SetUnlocked()
    {
        var display = unlockedDisplay.Live();
        if (display == null) return;
        var t = display.transform;
        t.localScale = Vector3.Zero;
        display.SetActive(true);
        Tween.To(() => t.localScale, v => t.localScale = v, Vector3.One, UnlockGrowTime).SetEase(Ease.OutQuad);
    }

    public int GetSeed() => seed;

    public void SetFastTravelTotemButton(FastTravelTotemButton button) => fastTravelTotemButton = button;

    public void DestroyFastTravelTotemButton()
    {
        if (fastTravelTotemButton != null) Destroy(fastTravelTotemButton.gameObject);
        fastTravelTotemButton = null;
    }

    void IWorldButtonOwner.LinkWorldButton(TargetWorldPosition button)
    {
        if (button is not FastTravelTotemButton b) return;
        b.SetFastTravelTotem(this);
        SetFastTravelTotemButton(b);
    }

    protected override void OnDestroy() => DestroyFastTravelTotemButton();
}
