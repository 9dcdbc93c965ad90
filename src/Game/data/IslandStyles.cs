/*
 * Turns a table of colours and plant kinds into ready island generator settings, one per location.
 * The first request for any style builds them all and caches the array; later requests index into
 * it, with map numbers clamped to the valid range. Materials and meshes are made once during that
 * build, while the prefabs hold factories that create the game objects later from those shared
 * meshes.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.Voyage.Island;
using IsleAngler.Game.Voyage.Terrain;
using IsleAngler.Game.World;
using static IsleAngler.Game.Art.Island.IslandModels;

namespace IsleAngler.Game.Data;

/// <summary>
/// The designer's island styles: one per expedition location, in map order, and the voyage's
/// candidates. Each has its own sand, rock and grass colours, trees, bushes and seaweed.
/// </summary>
public static class IslandStyles
{
    /// <summary>
    /// Used for clamping map numbers, whereas the styles are built from the length of Looks. The
    /// table needs at least this many entries, or a high map number passes the clamp and then fails
    /// on the index.
    /// </summary>
    public const int Count = FishingMaps.Count;

    /// <summary>
    /// No entry gives a verticalOffset, so every style currently uses 0.
    /// </summary>
    sealed record Look(string name, string sand, string rock, string grass, TreeKind[] trees, string leaf, string trunk,
        BushKind[] bushes, string bush, string accent, string seaweed, float verticalOffset = 0f);

    /// <summary>
    /// Array order is map order. A kind may be repeated: the fourth entry lists Palm twice, so two
    /// of its three tree prefabs are palms. SeaGrassColour reads this table directly and does not
    /// trigger the style build.
    /// </summary>
    static readonly Look[] Looks =
    {
        new("温暖浅湾", "#E8C98E", "#8F8A84", "#5EA443", new[] { TreeKind.Palm, TreeKind.Broadleaf }, "#4FAE4A", "#9C7650",
            new[] { BushKind.Round, BushKind.Flowering }, "#5FA848", "#F07A8C", "#4F8F3A"),
        new("珊瑚礁", "#EDD0BE", "#A98A7E", "#4FAE72", new[] { TreeKind.Palm }, "#43B36A", "#A77E58",
            new[] { BushKind.Fern, BushKind.Flowering }, "#4DB878", "#FF9A5C", "#E06A7A"),
        new("深蓝外海", "#DCCFAE", "#7F8C99", "#4F8C49", new[] { TreeKind.Broadleaf, TreeKind.Pine }, "#3F7F46", "#7A5A3C",
            new[] { BushKind.Round }, "#4B8A47", "#E8D25A", "#2F6D4E"),
        new("热带泻湖", "#F4E6C4", "#9C8C74", "#47A047", new[] { TreeKind.Palm, TreeKind.Palm, TreeKind.Broadleaf }, "#3DB34F", "#B08458",
            new[] { BushKind.Fern, BushKind.Round }, "#46B04A", "#FFD23F", "#3C9A55"),
        new("寒冷峡湾", "#C9CED2", "#6D7378", "#EEF3F6", new[] { TreeKind.SnowPine, TreeKind.Pine }, "#2F5E45", "#5E4632",
            new[] { BushKind.Round }, "#6E8F7A", "#FFFFFF", "#4C6E66"),
        new("火山海湾", "#4E4746", "#7A4A3E", "#8A8F4A", new[] { TreeKind.Dead, TreeKind.Palm }, "#6F7F3A", "#3E3432",
            new[] { BushKind.Fern }, "#7E8A40", "#E0552E", "#5A4A3A"),
        new("深渊海沟", "#8C88A6", "#5A6078", "#5AA7A0", new[] { TreeKind.Mushroom, TreeKind.Pine }, "#7B5FC9", "#D9D2E8",
            new[] { BushKind.Fern, BushKind.Flowering }, "#4E9C96", "#B48CFF", "#3E7F8C"),
    };

    static IslandGeneratorConfig[] _styles;

    /// <summary>The sea grass of a location: its seaweed's colour, a little lighter.</summary>
    public static Color SeaGrassColour(int map) => Palette.Shade(Palette.Hex(Looks[Math.Clamp(map, 0, Count - 1)].seaweed), 1.15f);

    /// <summary>The style of expedition location i.</summary>
    public static IslandGeneratorConfig ForMap(int map) => All[Math.Clamp(map, 0, Count - 1)];

    /// <summary>The voyage's candidate styles: the gentle, green ones.</summary>
    public static List<IslandGeneratorConfig> VoyageCandidates() => new() { All[0], All[1], All[2], All[3] };

    /// <summary>
    /// All callers share this one array, so a change made to a style through it reaches later users
    /// as well.
    /// </summary>
    public static IReadOnlyList<IslandGeneratorConfig> All => _styles ??= Build();

    static IslandGeneratorConfig[] Build()
    {
        var styles = new IslandGeneratorConfig[Looks.Length];
        for (int i = 0; i < Looks.Length; i++) styles[i] = Style(Looks[i], i);
        return styles;
    }

    static IslandGeneratorConfig Style(Look look, int index)
    {
        var config = new IslandGeneratorConfig
        {
            name = look.name,
            verticalOffset = look.verticalOffset,
            sandMaterial = Terrain(look.name + " sand", look.sand),
            rockMaterial = Terrain(look.name + " rock", look.rock),
            grassMaterial = Terrain(look.name + " grass", look.grass),
        };
        Color leaf = Palette.Hex(look.leaf), trunk = Palette.Hex(look.trunk);
        for (int t = 0; t < look.trees.Length; t++)
        {
            // The last argument differs for every tree as long as a style has at most ten: style 3
            // passes 30, 31 and 32. This is how the two palms there get different numbers.
            var mesh = Tree(look.trees[t], leaf, trunk, index * 10 + t);
            config.treePrefabs.Add(Scenery(look.trees[t] + " tree", mesh, ArtKit.Lit, 0.15f, new Vector3(0f, 0.2f, 0f), tree: true));
        }
        foreach (var kind in look.bushes)
            config.bushPrefabs.Add(Scenery(kind + " bush", Bush(kind, Palette.Hex(look.bush), Palette.Hex(look.accent)), ArtKit.Lit, 0.25f, new Vector3(0f, 0.2f, 0f), tree: false));
        // Uses the style's own rock material, so loose rocks match the rocky terrain, while trees
        // and bushes use the common lit material.
        config.rockPrefab = Scenery("Rock", Rock(index), config.rockMaterial, 0.3f, new Vector3(0f, 0f, 0.4f), tree: false);
        var seaweed = Seaweed(Palette.Hex(look.seaweed));
        // Bypasses Scenery, so seaweed gets neither the solid core nor the detail layer set there.
        // The mesh is built outside the factory and reused on each run.
        config.seaweedPrefab = new Prefab("Seaweed", () => ArtKit.MeshObject("Seaweed", null, seaweed));
        return config;
    }

    // the terrain carries no vertex colours, and the lit shader brightens sunlit faces past the palette
    static Material Terrain(string name, string hex) => new(Shader.Lit) { name = name, color = Palette.Shade(Palette.Hex(hex), 0.85f) };

    /// <summary>A scenery template on the detail layer, with a small solid core so nothing else is placed inside it.</summary>
    static Prefab Scenery(string name, Mesh mesh, Material material, float radius, Vector3 centre, bool tree) => new(name, () =>
    {
        // Runs when the prefab calls its factory, not when the style is built; mesh, material and
        // sizes are captured from the Scenery call.
        var go = ArtKit.MeshObject(name, null, mesh, material);
        go.layer = WorldLayers.EnvironmentDetail;
        var core = go.AddComponent<SphereCollider>();
        core.radius = radius;
        core.center = centre;
        // Here Tree is a component type, unlike the mesh-building Tree method called in Style.
        // Bushes and rocks pass false and go without it.
        if (tree) go.AddComponent<Tree>();
        return go;
    });
}
