using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering;

/// <summary>
/// A shader the renderer knows: its program, default properties, render queue and culling.
/// Only the built-in ones exist; find them by name or through the static accessors.
/// </summary>
public sealed class Shader
{
    static readonly Dictionary<string, int> Ids = new();
    static readonly List<string> IdNames = new();
    static readonly Dictionary<string, Shader> ByName = new();

    public string name { get; }
    public int renderQueue { get; }
    public CullMode cull { get; }
    internal ShaderProgram program { get; }
    internal bool needsSceneDepth { get; }
    /// <summary>Opaque draws write depth unless the shader says otherwise (backgrounds).</summary>
    internal bool zWrite { get; }
    internal MaterialProperty[] defaults { get; }

    Shader(string name, ShaderProgram program, int queue, CullMode cull, bool needsSceneDepth, params MaterialProperty[] defaults)
        : this(name, program, queue, cull, needsSceneDepth, true, defaults) { }

    Shader(string name, ShaderProgram program, int queue, CullMode cull, bool needsSceneDepth, bool zWrite, params MaterialProperty[] defaults)
    {
        this.zWrite = zWrite;
        this.name = name;
        this.program = program;
        renderQueue = queue;
        this.cull = cull;
        this.needsSceneDepth = needsSceneDepth;
        this.defaults = defaults;
        ByName[name] = this;
    }

    public override string ToString() => name;

    /// <summary>A stable number for a property name (the same name always gives the same number).</summary>
    public static int PropertyToID(string propertyName)
    {
        lock (Ids)
        {
            if (Ids.TryGetValue(propertyName, out int id)) return id;
            id = IdNames.Count;
            IdNames.Add(propertyName);
            Ids[propertyName] = id;
            return id;
        }
    }

    internal static string PropertyName(int id)
    {
        lock (Ids) return IdNames[id];
    }

    public static Shader Find(string shaderName)
    {
        _ = Lit; // make sure the built-ins exist
        return shaderName != null && ByName.TryGetValue(shaderName, out var s) ? s : null;
    }

    public bool HasProperty(string propertyName)
    {
        int id = PropertyToID(propertyName);
        foreach (var p in defaults) if (p.id == id) return true;
        return false;
    }

    static readonly Color White = Color.white;

    /// <summary>Vertex colour times colour and texture, with the sun, ambient light and fog.</summary>
    public static readonly Shader Lit = new("Isle/Lit", ShaderProgram.Lit, RenderQueue.Geometry, CullMode.Back, false,
        MaterialProperty.Color("_Color", White),
        MaterialProperty.Texture("_MainTex"));

    /// <summary>Stylised sea: colour by depth below the surface, foam lines near shores, fall-off with distance.</summary>
    public static readonly Shader Water = new("Isle/Water", ShaderProgram.Water, RenderQueue.Transparent, CullMode.Back, true,
        MaterialProperty.Color("_DepthGradientShallow", new Color(0.33f, 0.86f, 0.90f, 0.62f)),
        MaterialProperty.Color("_DepthGradientDeep", new Color(0.06f, 0.36f, 0.72f, 0.90f)),
        MaterialProperty.Color("_FalloffColor", new Color(0.55f, 0.80f, 0.95f, 1f)),
        MaterialProperty.Color("_FoamColor", new Color(1f, 1f, 1f, 0.9f)),
        MaterialProperty.Float("_FalloffStart", 40f),
        MaterialProperty.Float("_FalloffDistance", 120f),
        MaterialProperty.Float("_SurfaceNoise", 0.1f),
        MaterialProperty.Float("_SurfaceDistortion", 0.05f),
        MaterialProperty.Float("_DepthMaxDistance", 2.5f),
        MaterialProperty.Float("_FoamDistance", 0.6f),
        MaterialProperty.Float("_SurfaceNoiseCutoff", 0.78f),
        MaterialProperty.Float("_SurfaceDistortionAmount", 0.25f));

    /// <summary>Vertical gradient (a texture, else bottom to top colour) along v plus an offset, tinted.</summary>
    public static readonly Shader Sky = new("Isle/Sky", ShaderProgram.Sky, RenderQueue.Background, CullMode.Off, false, zWrite: false,
        MaterialProperty.Color("_Tint", White),
        MaterialProperty.Float("_VOffset", 0f),
        MaterialProperty.Color("_TopColor", new Color(0.29f, 0.56f, 0.89f, 1f)),
        MaterialProperty.Color("_BottomColor", new Color(0.80f, 0.92f, 0.98f, 1f)),
        MaterialProperty.Texture("_MainTex"));

    /// <summary>A sprite that burns away: texels whose noise is below the cut-off vanish, with a glowing edge.</summary>
    public static readonly Shader Dissolve = new("Isle/Dissolve", ShaderProgram.Dissolve, RenderQueue.Transparent, CullMode.Off, false,
        MaterialProperty.Color("_Color", White),
        MaterialProperty.Texture("_MainTex"),
        MaterialProperty.Float("_Cutoff", 0f),
        MaterialProperty.Color("_EdgeColor", new Color(1f, 0.75f, 0.3f, 1f)),
        MaterialProperty.Float("_EdgeWidth", 0.06f),
        MaterialProperty.Float("_NoiseScale", 1f));

    /// <summary>Texture times colour times vertex colour, no light.</summary>
    public static readonly Shader Unlit = new("Isle/Unlit", ShaderProgram.Unlit, RenderQueue.Geometry, CullMode.Back, false,
        MaterialProperty.Color("_Color", White),
        MaterialProperty.Texture("_MainTex"));

    /// <summary>Unlit and blended, both faces: sprites and lines.</summary>
    public static readonly Shader Sprite = new("Isle/Sprite", ShaderProgram.Unlit, RenderQueue.Transparent, CullMode.Off, false,
        MaterialProperty.Color("_Color", White),
        MaterialProperty.Texture("_MainTex"));

    /// <summary>Inverted hull of the outline highlight (used by the Outline component).</summary>
    internal static readonly Shader OutlineHull = new("Isle/Outline", ShaderProgram.Outline, RenderQueue.Geometry, CullMode.Front, false,
        MaterialProperty.Color("_OutlineColor", White),
        MaterialProperty.Float("_OutlineWidth", 4f));
}
