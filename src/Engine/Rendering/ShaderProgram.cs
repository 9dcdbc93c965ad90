namespace IsleAngler.Engine.Rendering;

/// <summary>The GPU programs we ship; each shader names one.</summary>
internal enum ShaderProgram
{
    Lit,
    Water,
    Sky,
    Dissolve,
    Unlit,
    Outline,
}
