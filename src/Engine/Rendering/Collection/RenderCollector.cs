/*
 * Collect empties the list, offers each enabled, active renderer on a masked layer the view and
 * this collector through Submit, adds outlines, then sorts. AddMesh is the way in for geometry: it
 * lists the sub-meshes and leaves on the renderer a stamp, mesh, model matrix and bounds.
 * AddOutlines relies on those marks to find what this pass drew, so it has to run after the
 * renderer loop. The results stay valid until the next Collect on the same instance.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Rendering.Collection;

/// <summary>
/// The renderer-independent half of drawing: for one camera, finds the renderers to draw
/// (active, enabled, on a layer in the mask, inside the frustum), prepares their geometry and
/// lists their items in drawing order. The backend only walks the result.
/// </summary>
internal sealed class RenderCollector
{
    /// <summary>
    /// Shared by all collectors, so a stamp names one Collect call and a mark left on a renderer by
    /// another camera's pass does not match.
    /// </summary>
    static int _lastStamp;

    readonly List<Transform> _walk = new();

    public readonly DrawList items = new();
    public CameraView view;
    public int renderers;
    public int triangles;
    /// <summary>Some item samples the depth of what was drawn before it (water).</summary>
    public bool needsSceneDepth;
    int _stamp;

    public void Collect(Camera camera, CameraView cameraView)
    {
        items.Clear();
        renderers = 0;
        triangles = 0;
        needsSceneDepth = false;
        view = cameraView;
        _stamp = ++_lastStamp;
        int mask = camera.cullingMask;

        var all = ComponentRegistry<Renderer>.All;
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (!r.enabled || r.destroyed) continue;
            var go = r.gameObject;
            if ((mask & (1 << go.layer)) == 0 || !go.activeInHierarchyCached) continue;
            // A renderer that throws costs the frame only what it had not yet added; items it
            // listed before the exception stay and are drawn.
            try { r.Submit(cameraView, this); }
            catch (Exception e) { ReportOnce(r, e); }
        }
        AddOutlines();
        items.Sort();
    }

    /// <summary>
    /// Instance ids already logged; a renderer failing every frame logs once, and a later,
    /// different exception from it is not logged.
    /// </summary>
    static readonly HashSet<int> Reported = new();

    static void ReportOnce(Renderer r, Exception e)
    {
        if (Reported.Add(r.InstanceId)) Log.Exception(e, $"drawing {r.GetType().Name} on '{r.name}'");
    }

    /// <summary>Adds one item per sub-mesh that has a material and triangles.</summary>
    public void AddMesh(Renderer r, Mesh mesh, in Matrix4x4 model, in Bounds worldBounds, Texture2D mainTexture)
    {
        var mats = r.MaterialSlots;
        // Sub-meshes beyond the material slots are not drawn: three sub-meshes with two slots give
        // at most two items.
        int n = Math.Min(mesh.subMeshCount, mats.Length);
        float dist = (worldBounds.center - view.position).LengthSquared();
        bool any = false;
        for (int s = 0; s < n; s++)
        {
            var mat = mats[s];
            int count = mesh.GetIndexCount(s);
            if (mat == null || count == 0) continue;
            // The reference points into the list's array, which Add may replace when it grows, so
            // fill the item before adding another.
            ref DrawItem it = ref items.Add();
            it.renderer = r;
            it.mesh = mesh;
            it.subMesh = s;
            it.material = mat;
            it.model = model;
            it.mainTexture = mainTexture;
            it.queue = mat.renderQueue;
            it.sortingOrder = r.sortingOrder;
            it.distance = dist;
            it.pass = DrawPass.Normal;
            triangles += count / 3;
            if (mat.shader.needsSceneDepth) needsSceneDepth = true;
            any = true;
        }
        // Without an item the renderer keeps its old stamp, so it gets no outline either.
        if (!any) return;
        renderers++;
        r.submitStamp = _stamp;
        r.submittedMesh = mesh;
        r.submittedModel = model;
        r.worldBounds = worldBounds;
    }

    void AddOutlines()
    {
        foreach (var o in ComponentRegistry<Outline>.All)
        {
            if (!o.isActiveAndEnabled) continue;
            _walk.Clear();
            _walk.Add(o.transform);
            // The list grows while it is walked, which a foreach would reject with an exception.
            // Skipping an inactive object also skips its whole subtree, as its children are never
            // queued.
            for (int w = 0; w < _walk.Count; w++)
            {
                var t = _walk[w];
                var go = t.gameObject;
                if (!go.activeSelf) continue;
                foreach (var c in go.components)
                    if (c is Renderer r && (r is MeshRenderer || r is SkinnedMeshRenderer) && r.submitStamp == _stamp)
                        AddOutline(o, r);
                foreach (var child in t.children) _walk.Add(child);
            }
        }
        _walk.Clear();
    }

    void AddOutline(Outline o, Renderer r)
    {
        var mesh = r.submittedMesh;
        var hull = o.HullMaterial;
        float dist = (r.worldBounds.center - view.position).LengthSquared();
        var mats = r.MaterialSlots;
        int n = Math.Min(mesh.subMeshCount, mats.Length);
        for (int s = 0; s < n; s++)
        {
            int count = mesh.GetIndexCount(s);
            if (mats[s] == null || count == 0) continue;
            ref DrawItem h = ref items.Add();
            h.renderer = r;
            h.mesh = mesh;
            h.subMesh = s;
            h.material = hull;
            h.model = r.submittedModel;
            h.distance = dist;
            h.sortingOrder = r.sortingOrder;
            h.pass = o.alwaysOn ? DrawPass.OutlineHullOnTop : DrawPass.OutlineHull;
            h.queue = o.alwaysOn ? Outline.OnTopHullQueue : Outline.HullQueue;
            triangles += count / 3;
            if (!o.alwaysOn) continue;
            // h must not be written after this Add. An always-on outline counts its triangles
            // twice: 300 indices add 100 for the hull and 100 for the restore.
            ref DrawItem back = ref items.Add();
            back.renderer = r;
            back.mesh = mesh;
            back.subMesh = s;
            back.material = mats[s];
            back.model = r.submittedModel;
            back.distance = dist;
            back.sortingOrder = r.sortingOrder;
            back.pass = DrawPass.OutlineRestore;
            back.queue = Outline.RestoreQueue;
            triangles += count / 3;
        }
    }
}
