using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering.Components;

/// <summary>
/// Something drawn in the world: draws while its object is active and it is enabled, for the
/// cameras whose culling mask holds its object's layer. Sub-mesh i draws with material i.
/// </summary>
public abstract class Renderer : Behaviour, IRegistered
{
    static readonly Material[] NoMaterials = Array.Empty<Material>();

    int _registryIndex = -1;
    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    Material[] _materials = NoMaterials;
    bool[] _instanced = Array.Empty<bool>();

    // what the last collection pass drew, for the outline highlight
    internal int submitStamp;
    internal Mesh submittedMesh;
    internal Matrix4x4 submittedModel;
    internal Bounds worldBounds;

    internal override void OnAttached() => ComponentRegistry<Renderer>.Add(this);
    internal override void OnDetached() => ComponentRegistry<Renderer>.Remove(this);

    /// <summary>Among transparent items of one queue, lower orders draw first.</summary>
    public int sortingOrder { get; set; }

    public Material sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0) { _materials = new Material[1]; _instanced = new bool[1]; }
            _materials[0] = value;
            _instanced[0] = false;
        }
    }

    public Material[] sharedMaterials
    {
        get => (Material[])_materials.Clone();
        set
        {
            _materials = value == null ? NoMaterials : (Material[])value.Clone();
            _instanced = new bool[_materials.Length];
        }
    }

    /// <summary>This renderer's own copy of its first material (made on first use), so changes stay local.</summary>
    public Material material
    {
        get => Instance(0);
        set => sharedMaterial = value;
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public Material[] materials
    {
        get
        {
            var r = new Material[_materials.Length];
            for (int i = 0; i < r.Length; i++) r[i] = Instance(i);
            return r;
        }
        set => sharedMaterials = value;
    }

    Material Instance(int i)
    {
        if (i >= _materials.Length || _materials[i] == null) return null;
        if (!_instanced[i])
        {
            _materials[i] = new Material(_materials[i]) { name = _materials[i].name + " (Instance)" };
            _instanced[i] = true;
        }
        return _materials[i];
    }

    internal Material[] MaterialSlots => _materials;

    /// <summary>World-space box around what was last drawn (or would be drawn now).</summary>
    public Bounds bounds => ComputeBounds();

    internal abstract Bounds ComputeBounds();

    /// <summary>Adds this renderer's draw items for one camera (culling included).</summary>
    internal abstract void Submit(CameraView view, RenderCollector collector);
}
