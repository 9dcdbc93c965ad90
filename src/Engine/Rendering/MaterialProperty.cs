using System.Numerics;

namespace IsleAngler.Engine.Rendering;

internal enum PropertyKind : byte { Float, Color, Texture }

/// <summary>One named value of a material (a float in X, a colour in XYZW, or a texture).</summary>
internal struct MaterialProperty
{
    public int id;
    public PropertyKind kind;
    public Vector4 value;
    public Texture2D texture;

    public static MaterialProperty Float(string name, float v) => new() { id = Shader.PropertyToID(name), kind = PropertyKind.Float, value = new Vector4(v, 0, 0, 0) };
    public static MaterialProperty Color(string name, Maths.Color c) => new() { id = Shader.PropertyToID(name), kind = PropertyKind.Color, value = new Vector4(c.r, c.g, c.b, c.a) };
    public static MaterialProperty Texture(string name) => new() { id = Shader.PropertyToID(name), kind = PropertyKind.Texture };
}
