namespace IsleAngler.Engine.Rendering;

/// <summary>Materials renderers start with when none is given.</summary>
internal static class DefaultMaterials
{
    static Material _sprite;
    static Material _line;

    public static Material Sprite => _sprite ??= new Material(Shader.Sprite) { name = "Default Sprite" };
    public static Material Line => _line ??= new Material(Shader.Sprite) { name = "Default Line" };
}
