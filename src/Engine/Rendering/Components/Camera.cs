using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering.Components;

public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }

/// <summary>
/// A perspective camera looking along its forward axis. Cameras draw in depth order; one whose
/// mask holds only the overlay layer draws after the interface, over a cleared depth buffer.
/// Screen points are pixels of the game view from the bottom-left; z is the distance in front.
/// </summary>
public sealed class Camera : Behaviour, IRegistered
{
    public const string MainCameraTag = "MainCamera";

    int _registryIndex = -1;
    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }
    readonly CameraView _view = new();

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    /// <summary>Lower depth draws first.</summary>
    public float depth { get; set; }
    /// <summary>Bit per layer: objects on layers outside the mask are not drawn by this camera.</summary>
    public int cullingMask { get; set; } = -1;
    public Color backgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 1f);
    /// <summary>Skybox clears to the background colour as SolidColor does (no sky box is drawn).</summary>
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    internal override void OnAttached() => ComponentRegistry<Camera>.Add(this);
    internal override void OnDetached() => ComponentRegistry<Camera>.Remove(this);

    /// <summary>Draws only the overlay layer, above the interface.</summary>
    public bool isOverlay => cullingMask == RenderLayers.UIOverlayMask;

    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;
    public float aspect => Screen.width / (float)Screen.height;

    /// <summary>
    /// The enabled camera tagged "MainCamera"; without one, the first enabled camera that draws the
    /// world (not the overlay), lowest depth first.
    /// </summary>
    public static Camera main
    {
        get
        {
            Camera best = null;
            foreach (var c in ComponentRegistry<Camera>.All)
                if (c.isActiveAndEnabled && c.CompareTag(MainCameraTag) && (best == null || Earlier(c, best))) best = c;
            if (best != null) return best;
            foreach (var c in ComponentRegistry<Camera>.All)
                if (c.isActiveAndEnabled && !c.isOverlay && (best == null || Earlier(c, best))) best = c;
            return best;
        }
    }

    static bool Earlier(Camera a, Camera b) => a.depth < b.depth || (a.depth == b.depth && a.creationIndex < b.creationIndex);

    public static int allCamerasCount
    {
        get
        {
            int n = 0;
            foreach (var c in ComponentRegistry<Camera>.All) if (c.isActiveAndEnabled) n++;
            return n;
        }
    }

    /// <summary>The enabled cameras in drawing order.</summary>
    public static Camera[] allCameras
    {
        get
        {
            var list = new List<Camera>();
            foreach (var c in ComponentRegistry<Camera>.All) if (c.isActiveAndEnabled) list.Add(c);
            list.Sort(DrawOrder);
            return list.ToArray();
        }
    }

    internal static int DrawOrder(Camera a, Camera b)
    {
        int d = a.depth.CompareTo(b.depth);
        return d != 0 ? d : a.creationIndex.CompareTo(b.creationIndex);
    }

    internal CameraView View(int width, int height)
    {
        var t = transform;
        _view.Set(t.position, t.rotation, fieldOfView, nearClipPlane, farClipPlane, width, height);
        return _view;
    }

    CameraView CurrentView => View(Screen.width, Screen.height);

    public Vector3 WorldToScreenPoint(Vector3 position) => CurrentView.WorldToScreen(position);

    /// <summary>The world point at a screen pixel (x, y) and a distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => CurrentView.ScreenToWorld(position);

    public Ray ScreenPointToRay(Vector3 position) => CurrentView.ScreenPointToRay(new Vector2(position.X, position.Y));
    public Ray ScreenPointToRay(Vector2 position) => CurrentView.ScreenPointToRay(position);

    /// <summary>World to camera space (left-handed, z forward).</summary>
    public Matrix4x4 worldToCameraMatrix => CurrentView.worldToCamera;
}
