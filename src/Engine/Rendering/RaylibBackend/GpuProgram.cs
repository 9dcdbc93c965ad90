/*
 * Compiles one vertex and fragment pair through raylib and sends uniform values to it by location.
 * The constructor looks up the fixed uniforms once and gives the samplers their units; material
 * properties are looked up on first use by Location and remembered. The Set methods write to
 * whichever program is enabled at that moment, not to this one by itself, so enable it first, as
 * MeshSubmitter.Use does.
 */
using System.Numerics;
using IsleAngler.Engine.Services;
using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace IsleAngler.Engine.Rendering.RaylibBackend;

/// <summary>One compiled program with its uniform locations and what was last sent to it.</summary>
internal sealed unsafe class GpuProgram
{
    public RlShader shader;
    /// <summary>
    /// Indexed by property id: -2 means not looked up yet, -1 means the program has no such
    /// uniform, and 0 or more is the location.
    /// </summary>
    int[] _locations = Array.Empty<int>();

    /// <summary>
    /// This class neither reads nor updates these three after initialising them; the drawing code
    /// has to keep them in step with what it sends.
    /// </summary>
    public int cameraStamp = -1;
    public Rendering.Material lastMaterial;
    public int lastMaterialVersion = -1;

    public int locMvp, locModel, locNormal;
    public int locTime, locCameraPos, locLightDir, locLightColor, locAmbient, locFogColor, locFogParams, locScreenSize, locScreenOrigin, locZParams;

    /// <summary>False when the program did not compile (raylib then draws with its default program).</summary>
    public readonly bool valid;

    /// <param name="optional">a variant with a fallback: not compiling is only worth a warning</param>
    public GpuProgram(string vertex, string fragment, string name, bool optional = false)
    {
        shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        valid = Raylib.IsShaderValid(shader);
        if (!valid && optional) Log.Warning($"shader '{name}' did not compile; using the fallback");
        else if (!valid) Log.Error($"shader '{name}' did not compile; drawing with the default program");
        locMvp = Raylib.GetShaderLocation(shader, "mvp");
        locModel = Raylib.GetShaderLocation(shader, "matModel");
        locNormal = Raylib.GetShaderLocation(shader, "matNormal");
        // Covers texture0 to texture2, matching the three units MeshSubmitter binds.
        AssignSamplerUnits(shader, 3);
        locTime = Raylib.GetShaderLocation(shader, "_Time");
        locCameraPos = Raylib.GetShaderLocation(shader, "_CameraPos");
        locLightDir = Raylib.GetShaderLocation(shader, "_LightDir");
        locLightColor = Raylib.GetShaderLocation(shader, "_LightColor");
        locAmbient = Raylib.GetShaderLocation(shader, "_Ambient");
        locFogColor = Raylib.GetShaderLocation(shader, "_FogColor");
        locFogParams = Raylib.GetShaderLocation(shader, "_FogParams");
        locScreenSize = Raylib.GetShaderLocation(shader, "_ScreenSize");
        locScreenOrigin = Raylib.GetShaderLocation(shader, "_ScreenOrigin");
        locZParams = Raylib.GetShaderLocation(shader, "_ZParams");
    }

    /// <summary>Gives samplers texture0, texture1, … their units for good: texture0 on unit 0, texture1 on 1, and so on.</summary>
    public static void AssignSamplerUnits(RlShader shader, int units)
    {
        // A uniform goes to the enabled program, hence this call first. Afterwards no program is
        // enabled, so MeshSubmitter's record of the current one would be stale if this ran between
        // its Begin and End.
        Rlgl.EnableShader(shader.Id);
        for (int unit = 0; unit < units; unit++)
        {
            int loc = Raylib.GetShaderLocation(shader, "texture" + unit);
            if (loc >= 0) Rlgl.SetUniform(loc, &unit, (int)ShaderUniformDataType.Int, 1);
        }
        Rlgl.DisableShader();
    }

    /// <summary>Location of a material property's uniform, or -1 when the program has none.</summary>
    public int Location(int propertyId)
    {
        if (propertyId >= _locations.Length)
        {
            int old = _locations.Length;
            // Grows past the id asked for: from empty, id 5 gives 8 entries, then id 8 gives 24.
            // New entries arrive as 0, a valid location, so they must be marked -2.
            Array.Resize(ref _locations, Math.Max(propertyId + 1, old * 2 + 8));
            for (int i = old; i < _locations.Length; i++) _locations[i] = -2;
        }
        int loc = _locations[propertyId];
        if (loc == -2)
        {
            loc = Raylib.GetShaderLocation(shader, Rendering.Shader.PropertyName(propertyId));
            // A -1 is stored too, so a missing uniform is not searched for again.
            _locations[propertyId] = loc;
        }
        return loc;
    }

    /// <summary>
    /// A negative location is skipped, so callers can pass one the program lacks.
    /// </summary>
    public void SetFloat(int loc, float v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1);
    }

    public void SetVec2(int loc, Vector2 v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec2, 1);
    }

    public void SetVec3(int loc, Vector3 v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
    }

    public void SetVec4(int loc, Vector4 v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>
    /// Call once per program: the id is kept afterwards. GpuPrograms.Dispose skips its shared lit
    /// entry for this reason.
    /// </summary>
    public void Unload()
    {
        Raylib.UnloadShader(shader);
    }
}
