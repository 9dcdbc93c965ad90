using System.Globalization;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Voyage.Summary;

/// <summary>One fish of the trip summary: it pops out of the basket, drifts up, then flies its coins into the total.</summary>
public class ExpeditionCompleteFish : Behaviour
{
    public Image fishImage;
    public Text coinValueText;
    public FishData fishData;
    public int coinValue;

    int TweenId => gameObject.InstanceId;

    public void Set(FishData fishData, int coinValue)
    {
        this.fishData = fishData;
        this.coinValue = coinValue;
        if (fishImage != null) fishImage.sprite = fishData?.fishIcon;
        if (coinValueText != null)
        {
            coinValueText.text = "<sprite=0> " + coinValue.ToString(CultureInfo.InvariantCulture);
            coinValueText.gameObject.SetActive(false);
        }
        Play();
    }

    public void Play()
    {
        float x = EngineRandom.Range(-300f, 300f);
        float y = EngineRandom.Range(400f, 800f);
        var t = transform;
        t.TweenLocalPositionY(y, 1f).SetEase(Ease.OutQuad).SetId(TweenId);
        t.TweenLocalPositionX(x, 1f).SetEase(Ease.Linear).SetId(TweenId);
        t.localScale = new Vector3(0.5f);
        t.TweenScale(1.5f, 1f).SetEase(Ease.OutQuad).SetId(TweenId);
        Invoke(nameof(Kill), 1f);
    }

    /// <summary>Flies the fish's coins into the summary's total and goes.</summary>
    public void Kill()
    {
        Tweens.Kill(TweenId);
        HUD.SpawnFloatingCoinGainCanvasExpeditionComplete(transform.position, coinValue);
        Destroy(gameObject);
    }

    /// <summary>Goes without paying (the summary was skipped).</summary>
    public void Destroy()
    {
        Tweens.Kill(TweenId);
        Destroy(gameObject);
    }
}
