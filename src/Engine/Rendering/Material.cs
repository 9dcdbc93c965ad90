using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering;

/// <summary>
/// A shader with its named float, colour and texture values and a render queue.
/// Properties the shader declares start at the shader's defaults; others can be set too
/// (they are kept, and ignored by the shader).
/// </summary>
public sealed class Material
{
    static int _nextId;

    MaterialProperty[] _props = new MaterialProperty[8];
    int _count;
    Shader _shader;
    int _queue = -1;
    CullMode? _cull;

    public string name { get; set; }

    /// <summary>Bumped on every change (the backend re-sends the values only then).</summary>
    internal int version;
    internal readonly int id = Interlocked.Increment(ref _nextId);

    public Material(Shader shader)
    {
        _shader = shader ?? throw new ArgumentNullException(nameof(shader));
        name = shader.name;
        AddDefaults();
    }

    /// <summary>A copy of another material (same shader, values and queue).</summary>
    public Material(Material source)
    {
        if (source == null) throw new ArgumentNullException(nameof(source));
        _shader = source._shader;
        name = source.name;
        _queue = source._queue;
        _cull = source._cull;
        _props = (MaterialProperty[])source._props.Clone();
        _count = source._count;
    }

    public Shader shader
    {
        get => _shader;
        set
        {
            _shader = value ?? throw new ArgumentNullException(nameof(value));
            AddDefaults();
            version++;
        }
    }

    /// <summary>Effective draw order; set -1 to go back to the shader's queue.</summary>
    public int renderQueue
    {
        get => _queue >= 0 ? _queue : _shader.renderQueue;
        set { _queue = value < 0 ? -1 : value; version++; }
    }

    /// <summary>Faces to skip; defaults to the shader's choice.</summary>
    public CullMode cull
    {
        get => _cull ?? _shader.cull;
        set { _cull = value; version++; }
    }

    public Color color { get => GetColor("_Color"); set => SetColor("_Color", value); }
    public Texture2D mainTexture { get => GetTexture("_MainTex"); set => SetTexture("_MainTex", value); }

    public bool HasProperty(string propertyName) => Find(Shader.PropertyToID(propertyName)) >= 0;

    public void SetFloat(string propertyName, float value) => Set(Shader.PropertyToID(propertyName), PropertyKind.Float, new Vector4(value, 0, 0, 0), null);
    public void SetInt(string propertyName, int value) => SetFloat(propertyName, value);
    public void SetColor(string propertyName, Color value) => Set(Shader.PropertyToID(propertyName), PropertyKind.Color, new Vector4(value.r, value.g, value.b, value.a), null);
    public void SetTexture(string propertyName, Texture2D value) => Set(Shader.PropertyToID(propertyName), PropertyKind.Texture, default, value);

    public float GetFloat(string propertyName)
    {
        int i = Find(Shader.PropertyToID(propertyName));
        return i >= 0 && _props[i].kind == PropertyKind.Float ? _props[i].value.X : 0f;
    }

    public int GetInt(string propertyName) => (int)GetFloat(propertyName);

    public Color GetColor(string propertyName)
    {
        int i = Find(Shader.PropertyToID(propertyName));
        if (i < 0 || _props[i].kind != PropertyKind.Color) return Color.black;
        Vector4 v = _props[i].value;
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public Texture2D GetTexture(string propertyName)
    {
        int i = Find(Shader.PropertyToID(propertyName));
        return i >= 0 && _props[i].kind == PropertyKind.Texture ? _props[i].texture : null;
    }

    /// <summary>The values as the backend reads them.</summary>
    internal ReadOnlySpan<MaterialProperty> Properties => new(_props, 0, _count);

    int Find(int propertyId)
    {
        for (int i = 0; i < _count; i++)
            if (_props[i].id == propertyId) return i;
        return -1;
    }

    void Set(int propertyId, PropertyKind kind, Vector4 value, Texture2D texture)
    {
        int i = Find(propertyId);
        if (i < 0)
        {
            if (_count == _props.Length) Array.Resize(ref _props, _count * 2);
            i = _count++;
            _props[i].id = propertyId;
        }
        _props[i].kind = kind;
        _props[i].value = value;
        _props[i].texture = texture;
        version++;
    }

    void AddDefaults()
    {
        foreach (var d in _shader.defaults)
            if (Find(d.id) < 0) Set(d.id, d.kind, d.value, d.texture);
    }

    public override string ToString() => name;
}
