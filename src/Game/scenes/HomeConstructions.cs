/*
 * Places the home island's constructions and hands them to their manager. Build walks the
 * construction table, takes each position from Places, or from the dock for the voyage arch, and
 * has Add create an object with a locked and a built mesh. The three assistants are left out of
 * that walk and made by AddAssistant, which gets its ground from ShoreSpot. Clear answers from the
 * same fixed positions, not from created objects, so scenery can be scattered before Build has
 * run.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Home;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the home constructions: where each one stands, its building site and its built look,
/// the construction manager over them, and the three assistants on their jetties by the water.
/// </summary>
public static class HomeConstructions
{
    const string ParentName = "Buildables";
    /// <summary>Compass directions (from the island's middle) of the assistants' jetties, south-west shore.</summary>
    static readonly float[] AssistantShoreAngles = { 232f, 250f, 268f };
    /// <summary>
    /// Ground points in this class are Vector2 values with X as world x and Y as world z; the
    /// height is looked up later. The shore angles are measured around this point.
    /// </summary>
    static readonly Vector2 IslandMiddle = new(0f, 3f);
    static readonly Vector2 DrumsAt = new(0.3f, 8.3f);

    /// <summary>Ground positions and facings of the constructions other than the assistants.</summary>
    static readonly (string id, Vector2 at, float yaw)[] Places =
    {
        (BuildableID.id_totem0, new(-4f, 9.6f), 15f),
        ("totem1", new(-2f, 10.3f), 8f),
        ("totem2", new(0f, 10.7f), 3f),
        ("totem3", new(2f, 10.9f), 0f),
        ("totem4", new(4f, 10.7f), -3f),
        ("totem5", new(6f, 10.3f), -8f),
        ("totem6", new(8f, 9.6f), -15f),
        (BuildableID.id_taskBoard, new(4.2f, 3.2f), -10f),
        (BuildableID.id_shipwright, new(11.8f, 10.2f), -30f),
        (BuildableID.id_shopkeeper, new(-7.6f, 3.4f), 35f),
        (BuildableID.id_radioTower, new(-9.5f, 15.5f), 20f),
        (BuildableID.id_petSanctuary, new(-12f, 3.2f), 70f),
    };

    /// <summary>Keeps scenery off the constructions' ground.</summary>
    public static bool Clear(float x, float z)
    {
        var p = new Vector2(x, z);
        if (Vector2.Distance(p, DrumsAt) < 1.6f) return false;
        // The voyage arch has no row in Places, so this loop does not keep its ground free.
        foreach (var (_, at, _) in Places)
            if (Vector2.Distance(p, at) < 2.6f) return false;
        // The shore is searched again for each angle on every call, so a candidate that gets this
        // far can cost three walks along the ground.
        foreach (float a in AssistantShoreAngles)
            if (Vector2.Distance(p, ShoreSpot(a)) < 2.5f) return false;
        return true;
    }

    public static BuildableManager Build(Vector3 dockStart)
    {
        ConstructionScreens.Add();
        var parent = new GameObject(ParentName);
        var manager = new GameObject(nameof(BuildableManager)).AddComponent<BuildableManager>();
        manager.buildablesParent = parent;

        foreach (var entry in ConstructionTable.All)
        {
            // The assistants need their own component type and a shore position, so AddAssistant
            // makes them below. They have no row in Places, and the lookup there would throw for
            // them.
            if (entry.id.StartsWith("idleFishingPerson", StringComparison.Ordinal)) continue;
            Vector3 foot;
            float yaw;
            if (entry.id == BuildableID.id_voyage)
            {
                // an arch over the land end of the dock, its banner facing the island
                foot = dockStart + new Vector3(0.6f, HomeIsland.DockDeckHeight - 0.02f, 0f);
                yaw = 0f;
            }
            else
            {
                // First throws when no row has this id, so a new table entry also needs a row in
                // Places or a branch of its own like the arch.
                var (_, at, y) = Places.First(p => p.id == entry.id);
                foot = Ground(at);
                yaw = y;
            }
            Add<Buildable>(parent.transform, entry, foot, yaw, LockedLook(entry.id), BuiltLook(entry.id));
        }

        var assistants = new List<IdleFishingPerson>();
        // The count must match AssistantShoreAngles and the assistant tables, which are all read
        // with this index. List position and assistant index stay equal.
        for (int i = 0; i < 3; i++) assistants.Add(AddAssistant(parent.transform, i));
        Drums(DrumsAt);
        // The link is made only if an idle manager already exists in the scene, active or not;
        // without one the assistants are still built.
        var idle = EngineObject.FindObjectOfType<IdleFishingManager>(true);
        if (idle != null) idle.idleFishingPeople = assistants;
        return manager;
    }

    /// <summary>
    /// The type parameter lets plain constructions and assistants share this set-up, while
    /// AddAssistant gets its own type back to fill in further.
    /// </summary>
    static T Add<T>(Transform parent, ConstructionTable.Entry entry, Vector3 foot, float yaw, Mesh locked, Mesh built) where T : Buildable, new()
    {
        var go = new GameObject(entry.id);
        go.transform.SetParent(parent, false);
        go.transform.SetPositionAndRotation(foot, Quat.Euler(0f, yaw, 0f));
        // Both looks hang under the same object and so share its place and facing; this method
        // does not choose between them but hands both to the component.
        var site = ArtKit.MeshObject("Locked", go.transform, locked);
        var done = ArtKit.MeshObject("Built", go.transform, built);
        var b = go.AddComponent<T>();
        b.id = entry.id;
        b.buildableName = entry.name;
        b.buildableDescription = entry.description;
        b.builtDescription = entry.builtDescription;
        b.preRequisiteBuildableId = entry.prerequisite;
        b.unlockPrice = entry.price;
        b.lockedDisplay = site;
        b.unlockedDisplay = done;
        return b;
    }

    static IdleFishingPerson AddAssistant(Transform parent, int index)
    {
        // The index counts from 0 and the ids from 1, so index 0 finds idleFishingPerson1.
        var entry = ConstructionTable.Find("idleFishingPerson" + (index + 1));
        Vector2 spot = ShoreSpot(AssistantShoreAngles[index]);
        Vector2 outward = Vector2.Normalize(spot - IslandMiddle);
        // Turns the jetty's local +z inland, so its -z side points out to sea. For a shore angle
        // of 250 the outward direction is about (-0.34, -0.94), which gives a yaw of 20; angles
        // 232 and 268 give 38 and 2.
        float yaw = MathF.Atan2(-outward.X, -outward.Y) * Quat.Rad2Deg;
        var person = Add<IdleFishingPerson>(parent, entry, Ground(spot), yaw, ConstructionModels.FishingSpotSite(), ConstructionModels.FishingSpot());
        person.name = AssistantTables.Names[index];
        person.idleFishingPersonIndex = index;
        person.upgradeCosts = AssistantTables.Costs(index);
        person.baseEarningsPerLevel = AssistantTables.Earnings(index);

        // the assistant sits on the jetty, facing the sea
        var figure = new GameObject("Assistant");
        // As a child of the built look, the figure appears and disappears together with it.
        figure.transform.SetParent(person.unlockedDisplay.transform, false);
        figure.transform.localPosition = new Vector3(-0.15f, 0.75f, -1.45f);
        figure.transform.localRotation = Quat.Euler(0f, 180f, 0f);
        var parts = AvatarModel.Build(figure.transform);
        figure.AddComponent<CharacterCustomization>().Set(CharacterRoster.Assistants[index].characterCustomization);
        person.idleFishingPersonNPC = figure;
        AssistantScreens.Animate(person, figure, parts);
        return person;
    }

    /// <summary>A pair of drums beating in front of the totems.</summary>
    static void Drums(Vector2 at)
    {
        var root = new GameObject("Drums");
        // Drums and notes take their height from this one ground point, not from the ground under
        // each.
        root.transform.SetPositionAndRotation(Ground(at), Quat.Euler(0f, 0f, 0f));
        var one = ArtKit.MeshObject("Drum1", root.transform, ConstructionModels.Drum(Palette.Red));
        one.transform.localPosition = new Vector3(-0.45f, 0f, 0f);
        var two = ArtKit.MeshObject("Drum2", root.transform, ConstructionModels.Drum(Palette.Teal));
        two.transform.localPosition = new Vector3(0.45f, 0f, 0.1f);
        var notes = ArtKit.MeshObject("MusicNotes", root.transform, ConstructionModels.MusicNotes());
        notes.transform.localPosition = new Vector3(0f, 1.5f, 0f);
        var dance = root.AddComponent<DrumAnimation>();
        dance.drum1 = one;
        dance.drum2 = two;
        dance.musicParticles = notes;
    }

    static Mesh LockedLook(string id)
    {
        // The digit follows the five letters of the prefix, so "totem3" gives 3. Only that one
        // character is read, so ids are limited to totem0 to totem9. Other ids give -1 and go on
        // to the switch.
        int totem = id.StartsWith("totem", StringComparison.Ordinal) ? id[5] - '0' : -1;
        if (totem >= 0) return ConstructionModels.TotemSite(totem);
        // The voyage arch has no case and takes the last size. So does any other id without a
        // case, with no error to point it out.
        return id switch
        {
            BuildableID.id_taskBoard => ConstructionModels.Site(2.6f, 1.4f),
            BuildableID.id_shipwright => ConstructionModels.Site(4.2f, 3.2f),
            BuildableID.id_shopkeeper => ConstructionModels.Site(3f, 2f),
            BuildableID.id_radioTower => ConstructionModels.Site(2.6f, 2.6f),
            BuildableID.id_petSanctuary => ConstructionModels.Site(4f, 3.4f),
            _ => ConstructionModels.Site(1.2f, 3f),
        };
    }

    /// <summary>
    /// Has to be kept in step with LockedLook: an id that is missing here is shown as the voyage
    /// gate once built.
    /// </summary>
    static Mesh BuiltLook(string id)
    {
        int totem = id.StartsWith("totem", StringComparison.Ordinal) ? id[5] - '0' : -1;
        if (totem >= 0) return ConstructionModels.Totem(totem);
        return id switch
        {
            BuildableID.id_taskBoard => ConstructionModels.TaskBoard(),
            BuildableID.id_shipwright => ConstructionModels.ShipwrightShed(),
            BuildableID.id_shopkeeper => ConstructionModels.ShopStall(),
            BuildableID.id_radioTower => ConstructionModels.RadioTower(),
            BuildableID.id_petSanctuary => ConstructionModels.PetSanctuary(),
            _ => ConstructionModels.VoyageGate(),
        };
    }

    /// <summary>Where the ground going out from the island's middle in a compass direction comes down to the beach.</summary>
    static Vector2 ShoreSpot(float degrees)
    {
        float a = degrees * Quat.Deg2Rad;
        // Angle 0 points along +x and 90 along +z, so 268 runs almost straight towards -z.
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // Walks outward in steps of 0.1 and stops at the first ground lower than 0.35. Starting at
        // 8 ignores any dip closer to the middle; for angle 250 the first point tested is about
        // (-2.7, -4.5).
        for (float r = 8f; r < 30f; r += 0.1f)
        {
            var p = IslandMiddle + dir * r;
            if (HomeIslandShape.Height(p.X, p.Y) < 0.35f) return p;
        }
        // Reached only if the ground never drops that low before 30; a fixed distance then still
        // gives a usable point.
        return IslandMiddle + dir * 15f;
    }

    static Vector3 Ground(Vector2 at) => new(at.X, HomeIslandShape.Height(at.X, at.Y), at.Y);
}
