/*
 * Keeps a set of wandering pet copies in step with PetManager's owned and active pets. Start fills
 * the set once and then listens for two events: an unlock adds a copy, and a change of active pet
 * trades one copy for another. The remembered activePetId is what makes that trade possible,
 * because the event carries no ids. PetPanel finds a copy through the static lookup, and in return
 * is pointed at the pet that has just stopped following.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>
/// The pet sanctuary on the home island: every owned pet but the one following the player wanders
/// here. A newly owned pet joins at once; a pet made active leaves and the previous follower returns.
/// </summary>
public class PetSanctuarySpawner : Singleton<PetSanctuarySpawner>
{
    public const int SanctuaryPetLayer = 18;

    public Prefab petPrefab;
    public float spawnRadius = 3f;
    /// <summary>
    /// The active id as last handled here, which during a change event is still the previous
    /// follower's.
    /// </summary>
    public string activePetId = "";
    public List<Pet> spawnedPets = new();

    /// <summary>
    /// Stays false if Start found no manager, so OnDestroy removes handlers only if they were
    /// added.
    /// </summary>
    bool _subscribed;

    public static Pet GetPet(string petId)
    {
        var spawner = Instance.Live();
        if (spawner == null || petId == null) return null;
        return spawner.spawnedPets.FirstOrDefault(p => p != null && p.petData != null && p.petData.petId == petId);
    }

    protected override void Start()
    {
        // Runs before subscribing, so activePetId already holds a value when the first change
        // event is compared with it.
        SpawnPets();
        var manager = PetManager.Instance;
        if (manager == null) return;
        manager.OnActivePetChanged += OnActivePetChanged;
        manager.OnNewPetUnlocked += SpawnNewUnlockedPet;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        var manager = PetManager.Instance;
        if (_subscribed && manager != null)
        {
            manager.OnActivePetChanged -= OnActivePetChanged;
            manager.OnNewPetUnlocked -= SpawnNewUnlockedPet;
        }
        base.OnDestroy();
    }

    public void SpawnPets()
    {
        activePetId = PetManager.GetActivePetId();
        foreach (var data in PetManager.GetUnlockedPetDatas())
            if (data.petId != activePetId) SpawnPet(data);
    }

    public Pet SpawnPet(PetData petData)
    {
        if (petPrefab == null || petData == null) return null;
        float angle = EngineRandom.Range(0f, 360f);
        float radius = EngineRandom.Range(0f, spawnRadius);
        // Polar offset around the spawner at its own height: angle 90 and radius 2 give a = 0 and
        // the offset (2, 0, 0). The radius is drawn evenly, so copies gather towards the middle:
        // about half land within spawnRadius / 2.
        float a = (angle - 90f) * Quat.Deg2Rad;
        var at = transform.position + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
        var go = Instantiate(petPrefab, at, Quat.Euler(0f, EngineRandom.Range(0, 360), 0f), null);
        var pet = go.GetComponent<Pet>();
        // A prefab without a Pet component is of no use here, so the fresh object is removed
        // instead of being left untracked.
        if (pet == null)
        {
            Destroy(go);
            return null;
        }
        pet.SetPetData(petData);
        pet.SetPetMode(Pet.PetMode.RandomMove);
        UtilFunctions.SetLayerRecursively(go, SanctuaryPetLayer);
        spawnedPets.Add(pet);
        var button = PetButton.AddPetButton(pet, PetManager.PetButtonYOffset);
        button.Live()?.UpdateDisplay();
        return pet;
    }

    public void SpawnNewUnlockedPet(string petId)
    {
        var data = PetManager.Instance.Live()?.petDataList?.GetPetData(petId);
        if (data != null) SpawnPet(data);
    }

    /// <summary>
    /// Going from "a" to "b" removes b's copy, spawns a, and stores "b". Going from "a" to "" finds
    /// no copy to remove, spawns a, and shows a on the panel.
    /// </summary>
    public void OnActivePetChanged()
    {
        string now = PetManager.GetActivePetId();
        if (now == activePetId) return;
        var copy = GetPet(now);
        if (copy != null)
        {
            spawnedPets.Remove(copy);
            if (copy.petButton != null) Destroy(copy.petButton.gameObject);
            Destroy(copy.gameObject);
        }
        if (!string.IsNullOrEmpty(activePetId))
        {
            var previous = PetManager.Instance.Live()?.petDataList?.GetPetData(activePetId);
            if (previous != null) SpawnPet(previous);
            // Nobody follows now, so the panel turns to the released pet, after its copy was
            // spawned for the panel to find.
            if (string.IsNullOrEmpty(now) && previous != null)
            {
                var panel = PetPanel.Instance;
                if (panel != null)
                {
                    panel.SelectPet(previous);
                    panel.UpdateDisplay();
                }
            }
        }
        // Must come last, since the steps above still need the old id to bring the previous
        // follower back.
        activePetId = now;
    }
}
