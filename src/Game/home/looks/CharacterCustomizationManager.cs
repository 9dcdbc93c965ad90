/*
 * Owns the player's look record and the record of unlocked items, and offers both through static
 * methods that work on the single instance. Awake replaces missing catalogue lists, then Start
 * loads or creates the records; before that the getters answer "" or false and the setters do
 * nothing. Each setter goes through Change, which edits the record, dresses the model, saves and
 * raises the event. UnlockHat saves and notifies in the same way but leaves the look alone. A
 * separate slot holds one hat for the chest panel and is not saved.
 */
using IsleAngler.Engine.Storage;
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;
using static IsleAngler.Game.Home.Looks.CharacterCustomization;

namespace IsleAngler.Game.Home.Looks;

/// <summary>
/// Keeps the player's own look and the look items the player owns, saves both, dresses the player's
/// model and answers the look catalogue's lookups. Its records exist from its first frame on.
/// </summary>
public class CharacterCustomizationManager : Singleton<CharacterCustomizationManager>, IEquippedHat
{
    public const string PlayerCustomizationDataKey = SaveKeys.PlayerCustomizationData;
    public const string UnlockedCustomizationsKey = SaveKeys.UnlockedCharacterCustomizationsData;
    /// <summary>The customisation screen's id for taking the hat off.</summary>
    public const string NoHatId = "None";

    public HatDataList hatDataList;
    /// <summary>
    /// GetLockedHatWithRarity draws from this list, while lookups by id and the hat row use
    /// hatDataList. A hat has to be in both to be given and then found.
    /// </summary>
    public HatDataList purchasableHatDataList;
    public ShirtDataList shirtDataList;
    public PantsDataList pantsDataList;
    public HairDataList hairDataList;
    public HairColorDataList hairColorDataList;
    public SkinColorDataList skinColorDataList;
    public CharacterCustomization playerCustomization;
    /// <summary>
    /// Null until Load has run. Change edits this object in place, then dresses the model and saves
    /// from it.
    /// </summary>
    public CharacterCustomizationData playerCustomizationData;
    public UnlockedCharacterCustomizationsData unlockedCharacterCustomizationsData;
    /// <summary>
    /// Kept in memory only: Save does not write it.
    /// </summary>
    public HatData queuedBundleHatData;

    /// <summary>The player's look changed (the customisation screen listens).</summary>
    public static event Action OnCharacterCustomizationChanged;
    /// <summary>A look item was unlocked (the customisation screen listens).</summary>
    public static event Action OnCharacterCustomizationUnlocked;

    protected override void Awake()
    {
        base.Awake();
        // An instance that is not the registered one stops here and leaves its lists as they are.
        if (!IsInstance) return;
        // the scene hands over the catalogue; a scene without one knows no items
        hatDataList ??= new HatDataList();
        // Fills in only what is null, so a list assigned by the scene stays. Load relies on this
        // when it reads the lists without null checks.
        purchasableHatDataList ??= new HatDataList();
        shirtDataList ??= new ShirtDataList();
        pantsDataList ??= new PantsDataList();
        hairDataList ??= new HairDataList();
        hairColorDataList ??= new HairColorDataList();
        skinColorDataList ??= new SkinColorDataList();
    }

    /// <summary>
    /// Runs after Awake, which Load needs because both dressing the model and the first unlocks
    /// read the catalogue.
    /// </summary>
    protected override void Start() => Load();

    public void Load()
    {
        playerCustomizationData = SaveManager.HasKey(PlayerCustomizationDataKey)
            ? RecordJson.FromJson<CharacterCustomizationData>(SaveManager.GetString(PlayerCustomizationDataKey), PlayerCustomizationDataKey)
            : new CharacterCustomizationData();
        // Can come before the unlocks are read, since dressing the model looks up materials and
        // never asks for ownership.
        playerCustomization.Live()?.Set(playerCustomizationData);

        // Without a saved record, every shirt, pair of pants, hair style, hair colour and skin
        // colour in the catalogue starts unlocked. Hats are not filled in here; UnlockHat adds
        // them. A saved record is taken as stored, without consulting the catalogue.
        if (SaveManager.HasKey(UnlockedCustomizationsKey))
            unlockedCharacterCustomizationsData = RecordJson.FromJson<UnlockedCharacterCustomizationsData>(
                SaveManager.GetString(UnlockedCustomizationsKey), UnlockedCustomizationsKey);
        else
            unlockedCharacterCustomizationsData = new UnlockedCharacterCustomizationsData
            {
                unlockedShirts = shirtDataList.shirtDatas.Select(d => d.id).ToList(),
                unlockedPants = pantsDataList.pantsDatas.Select(d => d.id).ToList(),
                unlockedHairs = hairDataList.hairDatas.Select(d => d.id).ToList(),
                unlockedHairColors = hairColorDataList.hairColors.Select(d => d.id).ToList(),
                unlockedSkinColors = skinColorDataList.skinColorDatas.Select(d => d.id).ToList(),
            };
        // Writes new records at once, so the next Load finds both keys and takes the saved
        // branches.
        Save();
    }

    public void Save()
    {
        // A record that is still null, as before Load, is skipped, so the text already saved under
        // its key is not overwritten.
        if (playerCustomizationData != null)
            SaveManager.SetString(PlayerCustomizationDataKey, RecordJson.ToJson(playerCustomizationData));
        if (unlockedCharacterCustomizationsData != null)
            SaveManager.SetString(UnlockedCustomizationsKey, RecordJson.ToJson(unlockedCharacterCustomizationsData));
    }

    // ---- the current look ----

    static CharacterCustomizationData Look => Instance.Live()?.playerCustomizationData;

    /// <summary>
    /// Unlike the other getters, this also answers "" when the player's model or its hat list is
    /// missing, even if the record names a hat. Reading Instance directly is possible here because
    /// a non-null Look implies a live instance.
    /// </summary>
    public static string GetHatId() =>
        Look == null || Instance.playerCustomization.Live()?.hats == null ? "" : Look.hat?.id ?? "";
    public static string GetShirtId() => Look?.shirt?.id ?? "";
    public static string GetPantsId() => Look?.pants?.id ?? "";
    public static string GetHairId() => Look?.hair?.id ?? "";
    public static string GetHairColorId() => Look?.hairColor?.id ?? "";
    public static string GetSkinColorId() => Look?.skinColor?.id ?? "";
    /// <summary>
    /// Null when the worn id is not in hatDataList, as with "" or "None" unless the catalogue has
    /// an item of that id.
    /// </summary>
    public static HatData GetHatData() => GetHatData(GetHatId());

    public static void SetHat(string id)
    {
        // Taking the hat off needs no unlock; any other id has to be unlocked first, or the call
        // ends without a change or an event.
        if (id != NoHatId && !IsHatUnlocked(id)) return;
        Change(look => look.hat = new HatCustomization { id = id });
    }

    /// <summary>
    /// This setter and the four below test no ownership, so the caller has to offer unlocked items
    /// only. An id missing from the catalogue would still be stored and saved.
    /// </summary>
    public static void SetShirt(string id) => Change(look => look.shirt = new ShirtCustomization { id = id });
    public static void SetPants(string id) => Change(look => look.pants = new PantsCustomization { id = id });
    public static void SetHair(string id) => Change(look => look.hair = new HairCustomization { id = id });
    public static void SetHairColor(string id) => Change(look => look.hairColor = new HairColorCustomization { id = id });
    public static void SetSkinColor(string id) => Change(look => look.skinColor = new SkinColorCustomization { id = id });

    static void Change(Action<CharacterCustomizationData> edit)
    {
        var m = Instance;
        // Before Load there is no record and the edit is dropped, not kept for later.
        if (m.Live()?.playerCustomizationData == null) return;
        edit(m.playerCustomizationData);
        m.playerCustomization.Live()?.Set(m.playerCustomizationData);
        m.Save();
        // Comes last so that listeners already read the new look from the getters. After
        // SetShirt("Red"), GetShirtId gives "Red", and the model and the save agree with it.
        OnCharacterCustomizationChanged?.Invoke();
    }

    // ---- unlocks ----

    static UnlockedCharacterCustomizationsData Unlocked => Instance.Live()?.unlockedCharacterCustomizationsData;

    /// <summary>
    /// Without a loaded record everything counts as locked, so SetHat refuses hats and the selector
    /// rows add no catalogue items.
    /// </summary>
    public static bool IsHatUnlocked(string id) => Unlocked?.unlockedHats.Contains(id) ?? false;
    public static bool IsShirtUnlocked(string id) => Unlocked?.unlockedShirts.Contains(id) ?? false;
    public static bool IsPantsUnlocked(string id) => Unlocked?.unlockedPants.Contains(id) ?? false;
    public static bool IsHairUnlocked(string id) => Unlocked?.unlockedHairs.Contains(id) ?? false;
    public static bool IsHairColorUnlocked(string id) => Unlocked?.unlockedHairColors.Contains(id) ?? false;
    public static bool IsSkinColorUnlocked(string id) => Unlocked?.unlockedSkinColors.Contains(id) ?? false;

    /// <summary>Adds a hat to the owned ones; a hat already owned changes nothing. It does not equip the hat.</summary>
    public static void UnlockHat(string id)
    {
        var m = Instance;
        // The ownership test keeps each id in the list once, and also keeps the count below from
        // rising twice for one hat.
        if (m.Live()?.unlockedCharacterCustomizationsData == null || string.IsNullOrEmpty(id) || IsHatUnlocked(id)) return;
        m.unlockedCharacterCustomizationsData.unlockedHats.Add(id);
        m.Save();
        HomeTelemetry.IncrementUserProperty(HomeTelemetry.HatsCount);
        // Raised after the id is added and saved, so IsHatUnlocked is already true for listeners.
        OnCharacterCustomizationUnlocked?.Invoke();
    }

    // ---- lookups: the first item with the id, or null ----

    public static HatData GetHatData(string id) => Instance.Live()?.hatDataList?.GetHatData(id);
    /// <summary>
    /// These lookups read the id of each entry up to the match, so the catalogue lists must not
    /// contain null entries.
    /// </summary>
    public static ShirtData GetShirtData(string id) => Instance.Live()?.shirtDataList?.shirtDatas.FirstOrDefault(d => d.id == id);
    public static PantsData GetPantsData(string id) => Instance.Live()?.pantsDataList?.pantsDatas.FirstOrDefault(d => d.id == id);
    public static HairData GetHairData(string id) => Instance.Live()?.hairDataList?.hairDatas.FirstOrDefault(d => d.id == id);
    public static HairColorData GetHairColorData(string id) => Instance.Live()?.hairColorDataList?.hairColors.FirstOrDefault(d => d.id == id);
    public static SkinColorData GetSkinColorData(string id) => Instance.Live()?.skinColorDataList?.skinColorDatas.FirstOrDefault(d => d.id == id);

    /// <summary>The rarity of a hat; 0 for an id without one.</summary>
    public static int GetRarity(string id) => GetHatData(id)?.rarity ?? 0;

    /// <summary>A random hat of that rarity that chests may give and the player does not own, or null.</summary>
    public static HatData GetLockedHatWithRarity(int rarity)
    {
        var list = Instance.Live()?.purchasableHatDataList;
        if (list == null) return null;
        // Filters by rarity and ownership: of three hats with rarity 2, one of them owned, two
        // remain. The result is null once all hats of that rarity are owned.
        var candidates = list.hatDatas.Where(h => h != null && h.rarity == rarity && !IsHatUnlocked(h.id)).ToList();
        if (candidates.Count == 0) return null;
        // Shuffles the new list made by ToList, so the catalogue keeps its display order.
        UtilFunctions.Shuffle(candidates);
        return candidates[0];
    }

    // ---- the held hat (the chest panel reads and clears it) ----

    public static void QueueBundleHatData(HatData hatData) { if (Instance != null) Instance.queuedBundleHatData = hatData; }
    /// <summary>
    /// There is one slot, so queueing a second hat replaces the first. Reading does not empty it;
    /// the reader has to call ClearQueuedBundleHatData when done.
    /// </summary>
    public static bool HasQueuedBundleHatData() => Instance.Live()?.queuedBundleHatData != null;
    public static HatData GetQueuedBundleHatData() => Instance.Live()?.queuedBundleHatData;
    public static void ClearQueuedBundleHatData() { if (Instance != null) Instance.queuedBundleHatData = null; }

    /// <summary>
    /// Null when no catalogue hat is worn, whereas GetRarity gives 0 for an unknown id. Callers can
    /// therefore tell no hat from a hat of rarity 0.
    /// </summary>
    int? IEquippedHat.GetHatRarity() => GetHatData()?.rarity;
}
