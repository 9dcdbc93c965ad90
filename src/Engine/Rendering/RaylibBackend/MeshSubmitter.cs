using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace IsleAngler.Engine.Rendering.RaylibBackend;

/// <summary>
/// Issues a camera's mesh draws with only the GL state that changes between them. raylib's own
/// mesh drawing unbinds the program and every texture after each draw, and Mesa revalidates all
/// of it on the next one: some 20–30 µs a draw on the software rasteriser's submitting thread.
/// Call <see cref="Begin"/> whenever other code may have touched the bindings, and
/// <see cref="End"/> before raylib draws again.
/// </summary>
internal sealed unsafe class MeshSubmitter
{
    const int Units = 3;
    readonly uint[] _bound = new uint[Units];
    uint _program;
    int _texturesSeen;
    Matrix4x4 _view, _projection, _transform;

    /// <summary>Forgets what is bound and reads the camera matrices raylib holds now.</summary>
    public void Begin()
    {
        _program = 0;
        Array.Clear(_bound);
        _view = Rlgl.GetMatrixModelview();
        _projection = Rlgl.GetMatrixProjection();
        _transform = Rlgl.GetMatrixTransform();
    }

    public void Use(GpuProgram p)
    {
        if (p.shader.Id == _program) return;
        Rlgl.EnableShader(p.shader.Id);
        _program = p.shader.Id;
    }

    /// <summary>
    /// Binds a picture to a unit. <paramref name="texturesChanged"/> counts the uploads and
    /// parameter changes of <see cref="GpuTextures"/>: each binds on the active unit behind our back.
    /// </summary>
    public void BindTexture(int unit, uint id, int texturesChanged)
    {
        if (texturesChanged != _texturesSeen)
        {
            _texturesSeen = texturesChanged;
            Array.Clear(_bound);
        }
        if (_bound[unit] == id) return;
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(id);
        _bound[unit] = id;
    }

    /// <summary>Sends the model, normal and model-view-projection matrices (raylib's layout, as its mesh drawing does).</summary>
    public void SetModel(GpuProgram p, Matrix4x4 transform)
    {
        var model = Raymath.MatrixMultiply(transform, _transform);
        if (p.locModel >= 0) Rlgl.SetUniformMatrix(p.locModel, model);
        if (p.locNormal >= 0) Rlgl.SetUniformMatrix(p.locNormal, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        if (p.locMvp >= 0) Rlgl.SetUniformMatrix(p.locMvp, Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, _view), _projection));
    }

    public static void Draw(in RlMesh mesh)
    {
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
    }

    /// <summary>Leaves the bindings as raylib expects them: no vertex array, no textures, unit 0, no program.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        for (int u = Units - 1; u >= 0; u--)
        {
            if (_bound[u] == 0) continue;
            Rlgl.ActiveTextureSlot(u);
            Rlgl.DisableTexture();
        }
        Rlgl.ActiveTextureSlot(0);
        if (_program != 0) Rlgl.DisableShader();
        _program = 0;
        Array.Clear(_bound);
    }
}
