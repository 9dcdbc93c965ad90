using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Voyage.Hooks;

namespace IsleAngler.Game.Voyage.Quests;

/// <summary>
/// A character of a voyage chunk, standing on an island or seated in a small boat, whose look, name
/// and boat all come from the chunk seed, so the same giver stands in the same place all day. Its
/// floating button asks the voyage's quest rules to talk to it.
/// </summary>
public class QuestGiver : Behaviour, IWorldButtonOwner
{
    /// <summary>Where the figure sits in the boat's seat.</summary>
    public static readonly System.Numerics.Vector3 SeatOffset = new(0f, -0.5f, 0f);
    public const string SeatName = "Seat";

    public NameList nameList;
    public HatDataList hatDataList;
    public ShirtDataList shirtDataList;
    public PantsDataList pantsDataList;
    public HairDataList hairDataList;
    public HairColorDataList hairColorDataList;
    public SkinColorDataList skinColorDataList;
    public Transform characterParent;
    public CharacterCustomization characterCustomization;
    public GameObject boatParent;
    /// <summary>The boat models; each holds a child named <see cref="SeatName"/> where the giver sits.</summary>
    public List<GameObject> boatComponents = new();
    public List<Collider> colliders = new();
    public QuestGiverButton questGiverButton;

    /// <summary>The giver's name, drawn from the seed.</summary>
    public string npcName = "";
    /// <summary>The quest's id (the chunk seed) and its day (the daily seed).</summary>
    public int questId;
    public int questDay;

    /// <summary>Dresses the figure and names it from the seed.</summary>
    public void SetAppearance(int seed)
    {
        var prng = new PRNG(seed);
        prng.Next();
        var look = new CharacterCustomization.CharacterCustomizationData();
        look.hat.id = "";
        look.hair.id = Pick(prng, hairDataList?.hairDatas, d => d.id, look.hair.id);
        look.hairColor.id = Pick(prng, hairColorDataList?.hairColors, d => d.id, look.hairColor.id);
        look.shirt.id = Pick(prng, shirtDataList?.shirtDatas, d => d.id, look.shirt.id);
        look.skinColor.id = Pick(prng, skinColorDataList?.skinColorDatas, d => d.id, look.skinColor.id);
        look.pants.id = Pick(prng, pantsDataList?.pantsDatas, d => d.id, look.pants.id);
        characterCustomization.Live()?.Set(look);
        if (nameList != null && nameList.names.Count > 0) npcName = nameList.GetName(seed);
    }

    static string Pick<T>(PRNG prng, List<T> list, Func<T, string> id, string fallback) =>
        list == null || list.Count == 0 ? fallback : id(list[prng.Range(0, list.Count - 1)]);

    /// <summary>Takes the quest's identity from the seeds and asks the HUD for the giver's button.</summary>
    public void GenerateQuest(int dailySeed, int chunkSeed)
    {
        questId = chunkSeed;
        questDay = dailySeed;
        HUD.AddQuestGiverButton(this);
    }

    /// <summary>Seats the figure in the boat; the land colliders are of no use on the water.</summary>
    public void SetOnBoat(int seed)
    {
        var prng = new PRNG(seed);
        prng.Next();
        if (boatParent != null) boatParent.SetActive(true);
        int k = boatComponents.Count > 0 ? prng.Range(0, boatComponents.Count - 1) : -1;
        for (int i = 0; i < boatComponents.Count; i++) boatComponents[i].Live()?.SetActive(i == k);
        var seat = k >= 0 ? boatComponents[k].Live()?.transform.Find(SeatName) : null;
        if (characterParent != null && seat != null)
        {
            characterParent.SetParent(seat, false);
            characterParent.localPosition = SeatOffset;
            characterParent.localRotation = System.Numerics.Quaternion.Identity;
        }
        foreach (var c in colliders)
            if (c != null) c.enabled = false;
    }

    public void SetQuestGiverButton(QuestGiverButton button) => questGiverButton = button;

    void IWorldButtonOwner.LinkWorldButton(TargetWorldPosition button)
    {
        if (button is not QuestGiverButton b) return;
        b.SetQuestGiver(this);
        SetQuestGiverButton(b);
    }

    /// <summary>From the button: the quest rules open the giver's dialog (nothing happens until they exist).</summary>
    public void BeginInteraction() => VoyageRules.BeginQuestGiverInteraction(this);

    protected override void OnDestroy()
    {
        if (questGiverButton != null) Destroy(questGiverButton.gameObject);
    }
}
