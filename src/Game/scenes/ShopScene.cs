using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;

namespace IsleAngler.Game.Scenes;

/// <summary>The shop interior.</summary>
public static class ShopScene
{
    public const string Name = GameContextSwitcher.SCENE_SHOP;
    public const int BuildIndex = 3;

    public static void Build()
    {
        SceneKit.AddGameplayBasics();
        BuildBackdrop();
        TutorialScreen.Add(home: false);
    }

    // A warm room with a round wooden floor, until the shop's own scene data exists.
    static void BuildBackdrop()
    {
        SceneBackdrop.Open(new SceneBackdrop.Look
        {
            skyTop = new Color(0.30f, 0.19f, 0.13f, 1f),
            horizon = new Color(0.78f, 0.58f, 0.40f, 1f),
            ambient = new Color(0.55f, 0.45f, 0.38f, 1f),
            sun = new Color(1f, 0.86f, 0.66f, 1f),
            fogStart = 20f,
            fogEnd = 90f,
            cameraPosition = new Vector3(0f, 17f, -24f),
            cameraTarget = new Vector3(0f, 0f, 1f),
            sea = false,
        });
        // A sunken hill keeps the whole disc below the grass line: all planks, no lawn.
        SceneBackdrop.Island("Floor", Vector3.Zero, 6f, -0.3f, new Color(0.78f, 0.52f, 0.32f, 1f), 11);
        var sign = SceneBackdrop.Model("ShopSign", BackdropModels.NoticeBoard(), new Material(Shader.Lit) { name = "Shop sign" });
        sign.transform.position = new Vector3(0f, 0.2f, 3f);
        sign.transform.localScale = new Vector3(2f);
    }
}
