using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// A stand-in for the home island until its own scene data exists: sky, sea, a small island with
/// palms and the notice board whose floating button opens a message.
/// </summary>
public static class HomeBackdrop
{
    public static void Build()
    {
        SceneBackdrop.Open(new SceneBackdrop.Look());

        var lit = new Material(Shader.Lit) { name = "Low poly" };
        const float radius = 9f, top = 3.6f;
        Model("Island", HomeBackdropModels.Island(13f, 1f, radius, top, 5), lit);
        var palms = new (float x, float z, float h, float lean, float yaw)[]
        {
            (-4.2f, 1.5f, 4.4f, 0.22f, 2.3f), (-2.0f, 4.2f, 5.0f, 0.16f, 0.5f), (3.9f, 3.0f, 4.2f, 0.24f, -0.8f), (5.6f, -1.0f, 3.6f, 0.3f, -1.6f),
        };
        int seed = 1;
        foreach (var p in palms)
        {
            float y = HomeBackdropModels.IslandHeight(p.x, p.z, radius, top) - 0.1f;
            Model("Palm", HomeBackdropModels.Palm(new Vector3(p.x, y, p.z), p.h, p.lean, p.yaw, seed++), lit);
        }

        var board = Model("NoticeBoard", HomeBackdropModels.NoticeBoard(), lit);
        board.transform.position = new Vector3(-1.2f, HomeBackdropModels.IslandHeight(-1.2f, -4.5f, radius, top) - 0.05f, -4.5f);
        board.transform.rotation = Quat.Euler(0f, 12f, 0f);
        board.AddComponent<NoticeBoard>();
    }

    static GameObject Model(string name, Mesh mesh, Material material) => SceneBackdrop.Model(name, mesh, material);
}
