using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering.Components;

/// <summary>
/// A coloured rim around the meshes of this object and its children (an inverted hull drawn
/// behind them). Always-on outlines show through whatever stands in front of the object.
/// </summary>
public sealed class Outline : Behaviour, IRegistered
{
    // hulls after all opaque geometry and before what is blended over it (the sea tints them too);
    // an always-on hull ignores depth, then its object is drawn again where it is itself visible
    internal const int HullQueue = RenderQueue.TransparentStart - 2;
    internal const int OnTopHullQueue = RenderQueue.TransparentStart - 2;
    internal const int RestoreQueue = RenderQueue.TransparentStart - 1;

    int _registryIndex = -1;
    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    Material _hull;
    Color _color = new(1f, 0.84f, 0.25f, 1f);
    float _width = 4f;

    public Color color { get => _color; set { _color = value; _hull?.SetColor("_OutlineColor", value); } }

    /// <summary>Rim width in pixels of the game view.</summary>
    public float width { get => _width; set { _width = MathF.Max(0f, value); _hull?.SetFloat("_OutlineWidth", _width); } }

    /// <summary>Shown through other objects, not only where the object itself is visible.</summary>
    public bool alwaysOn { get; set; }

    internal Material HullMaterial
    {
        get
        {
            if (_hull == null)
            {
                _hull = new Material(Shader.OutlineHull) { name = "Outline" };
                _hull.SetColor("_OutlineColor", _color);
                _hull.SetFloat("_OutlineWidth", _width);
            }
            return _hull;
        }
    }

    internal override void OnAttached() => ComponentRegistry<Outline>.Add(this);
    internal override void OnDetached() => ComponentRegistry<Outline>.Remove(this);
}
