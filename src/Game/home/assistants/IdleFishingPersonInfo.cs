/*
 * Ties a floating button to one assistant. Start subscribes to the assistant's coin event and, if
 * it is still locked, to the buildables event, which makes the button available once and is then
 * dropped. Update copies progress and level to the display before the base class does its own
 * update, and the overrides supply the position and range test. OnDestroy removes whatever
 * subscriptions remain.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World.Cameras;

namespace IsleAngler.Game.Home.Assistants;

/// <summary>
/// The button floating over a bought assistant: its cycle's progress, its level, and the coins each
/// cycle pays rising out of it. Tapping it opens the assistant screen on that assistant.
/// </summary>
public class IdleFishingPersonInfo : TargetWorldPositionHotSwap
{
    public const float Range = 5f;
    /// <summary>
    /// The target position given when there is no unlocked assistant to float over.
    /// </summary>
    static readonly Vector3 Parked = new(10000f, 10000f, 10000f);

    public Text coinGainText;
    public List<Text> levelTexts = new();
    public IdleFishingPerson idleFishingPerson;
    public List<Image> idleFishingPersonProgressImages = new();

    BuildableManager _buildables;

    protected override void Start()
    {
        if (idleFishingPerson == null) return;
        if (idleFishingPerson.unlocked) SetAvailable(true);
        else
        {
            // Kept in a field so that unsubscribing later reaches the same manager that was
            // subscribed to.
            _buildables = BuildableManager.Instance;
            if (_buildables != null) _buildables.OnBuildablesChanged += OnBuildablesChanged;
        }
        idleFishingPerson.OnCoinGain += OnCoinGain;
        // Only the alpha changes, so the text keeps its colour and stays unseen until the first
        // payment.
        if (coinGainText != null) coinGainText.color = coinGainText.color with { a = 0f };
    }

    protected override void OnDestroy()
    {
        if (_buildables != null) _buildables.OnBuildablesChanged -= OnBuildablesChanged;
        if (idleFishingPerson != null) idleFishingPerson.OnCoinGain -= OnCoinGain;
    }

    public void OnBuildablesChanged()
    {
        if (idleFishingPerson == null || !idleFishingPerson.unlocked) return;
        SetAvailable(true);
        if (_buildables != null) _buildables.OnBuildablesChanged -= OnBuildablesChanged;
        // Null marks the subscription as gone, so OnDestroy skips it.
        _buildables = null;
    }

    protected override void Update()
    {
        if (idleFishingPerson != null)
        {
            float progress = idleFishingPerson.GetProgress();
            foreach (var image in idleFishingPersonProgressImages) if (image != null) image.fillAmount = progress;
            string level = idleFishingPerson.GetLevel().ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var text in levelTexts) if (text != null) text.text = level;
        }
        base.Update();
    }

    /// <summary>
    /// Falls back to the assistant's own transform when it has no NPC. It doesn't check
    /// idleFishingPerson itself, so callers must do so first.
    /// </summary>
    Transform Figure => idleFishingPerson.idleFishingPersonNPC != null ? idleFishingPerson.idleFishingPersonNPC.transform : idleFishingPerson.transform;

    public override Vector3 GetTargetPosition() =>
        idleFishingPerson != null && idleFishingPerson.unlocked ? Figure.position : Parked;

    public override bool IsPlayerInRange() =>
        idleFishingPerson != null && PlayerManager.GetPlayer() != null
        && Vector3.Distance(Figure.position, PlayerManager.GetPlayerPosition()) <= Range;

    public override void PlayerEnteredRange() { }

    public void OnCoinGain(int coins)
    {
        if (coinGainText == null) return;
        var text = coinGainText;
        string id = gameObject.InstanceId + "coinGain";
        // A payment that comes before the last one has faded restarts the animation instead of
        // fighting its tweens over the same text.
        Tweens.Kill(id);
        text.text = "<sprite=0> " + UtilFunctions.FormatBigNumber(coins);
        var rt = text.rectTransform;
        rt.anchoredPosition = new Vector2(0f, 90f);
        // The three tweens run together and end at 2 seconds: fade in over the first 0.25, rise
        // from 90 to 150 over the full time, and fade out from 1 second on.
        Tween.To(() => text.color.a, a => text.color = text.color with { a = a }, 1f, 0.25f).SetId(id);
        Tween.To(() => rt.anchoredPosition.Y, y => rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y), 150f, 2f).SetId(id);
        Tween.To(() => text.color.a, a => text.color = text.color with { a = a }, 0f, 1f).SetDelay(1f).SetId(id);
    }

    /// <summary>Bound to the button.</summary>
    public void Trigger()
    {
        if (idleFishingPerson == null) return;
        // The index is set before the panel opens, so it already names this assistant when the
        // screen shows.
        IdleFishingManager.SetCurrentTargetIndex(idleFishingPerson.idleFishingPersonIndex);
        ScenePanels.SetPanel(PanelIds.IdleFishing, UIPanel.TransitionType.Pop);
        CameraController.SetCameraMode(CameraController.CameraMode.IdleFishing, 1.5f);
    }
}
