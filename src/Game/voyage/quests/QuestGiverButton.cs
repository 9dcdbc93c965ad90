using System.Numerics;
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Voyage.Quests;

/// <summary>
/// The button floating over a quest giver. It shrinks with distance beyond 12 units and is gone at 80,
/// so far-off givers do not clutter the sea.
/// </summary>
public class QuestGiverButton : TargetWorldPositionHotSwap
{
    public const float FullSizeDistance = 12f, FadeDistance = 68f;

    public float playerRange = 8f;
    public List<GameObject> hasQuestForPickups = new();
    public List<GameObject> hasQuestIncompletes = new();
    public List<GameObject> hasQuestCompletes = new();
    public QuestGiver questGiver;

    static readonly Vector3 Parked = new(0f, 10000f, 0f);

    public QuestGiverButton() => yOffset = 2f;

    public void SetQuestGiver(QuestGiver giver) => questGiver = giver;

    protected override void Start() => UpdateQuestStatus();

    /// <summary>With no quest taken yet today, every giver offers a new one.</summary>
    public void UpdateQuestStatus()
    {
        foreach (var o in hasQuestForPickups) o.Live()?.SetActive(true);
        foreach (var o in hasQuestIncompletes) o.Live()?.SetActive(false);
        foreach (var o in hasQuestCompletes) o.Live()?.SetActive(false);
        SetAvailable(true);
    }

    public override Vector3 GetTargetPosition()
    {
        var giver = questGiver.Live();
        if (giver == null) return Parked;
        return giver.characterParent != null ? giver.characterParent.position : giver.transform.position;
    }

    protected override void Update()
    {
        if (questGiver.Live() == null)
        {
            Destroy(gameObject);
            return;
        }
        base.Update();
        float distance = Vector3.Distance(PlayerManager.GetPlayerPosition(), questGiver.transform.position);
        if (distance > FullSizeDistance) transform.localScale = new Vector3(DistanceScale(distance));
    }

    /// <summary>Full size up to 12 units, shrinking to nothing at 80.</summary>
    public static float DistanceScale(float distance) => 1f - Math.Clamp((distance - FullSizeDistance) / FadeDistance, 0f, 1f);

    public override bool IsPlayerInRange() =>
        questGiver.Live() != null && Vector3.Distance(PlayerManager.GetPlayerPosition(), questGiver.transform.position) < playerRange;

    public override void PlayerEnteredRange() { }

    /// <summary>Bound to the button.</summary>
    public void TriggerInteraction() => questGiver.Live()?.BeginInteraction();
}
