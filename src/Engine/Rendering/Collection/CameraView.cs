using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering.Collection;

/// <summary>
/// A camera's pose and projection for one view size. The view matrix maps our left-handed world
/// into a right-handed eye space by negating z; that flip is the only place the two conventions
/// meet (the backend draws with these matrices as they are). Matrices are row-vector, as System.Numerics.
/// </summary>
internal sealed class CameraView
{
    /// <summary>Camera space (x right, y up, z forward) to right-handed eye space (looking down -z).</summary>
    public static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public Vector3 position;
    public Quaternion rotation;
    public Vector3 forward;
    public float fieldOfView, aspect, near, far;
    public int pixelWidth, pixelHeight;
    public Matrix4x4 worldToCamera;   // left-handed camera space
    public Matrix4x4 view;            // right-handed eye space
    public Matrix4x4 projection;      // clip space, z in [-w, w]
    public Matrix4x4 viewProjection;
    public readonly Vector4[] planes = new Vector4[6];

    public void Set(Vector3 pos, Quaternion rot, float fovDegrees, float nearClip, float farClip, int width, int height)
    {
        position = pos;
        rotation = Quaternion.Normalize(rot);
        forward = Vector3.Transform(Vector3.UnitZ, rotation);
        pixelWidth = Math.Max(1, width);
        pixelHeight = Math.Max(1, height);
        aspect = pixelWidth / (float)pixelHeight;
        fieldOfView = Math.Clamp(fovDegrees, 0.01f, 179f);
        near = MathF.Max(1e-4f, nearClip);
        far = MathF.Max(near * 1.0001f, farClip);

        worldToCamera = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        view = worldToCamera * FlipZ;
        projection = Perspective(fieldOfView * Quat.Deg2Rad, aspect, near, far);
        viewProjection = view * projection;
        ExtractPlanes();
    }

    /// <summary>OpenGL perspective projection (right-handed eye, depth to [-1, 1]) in row-vector form.</summary>
    public static Matrix4x4 Perspective(float fovY, float aspect, float n, float f)
    {
        float y = 1f / MathF.Tan(fovY * 0.5f);
        return new Matrix4x4(
            y / aspect, 0, 0, 0,
            0, y, 0, 0,
            0, 0, (f + n) / (n - f), -1,
            0, 0, 2f * f * n / (n - f), 0);
    }

    float TanHalf => MathF.Tan(fieldOfView * Quat.Deg2Rad * 0.5f);

    /// <summary>Pixels from the bottom-left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        float depth = Vector3.Transform(world, worldToCamera).Z;
        if (MathF.Abs(clip.W) < 1e-12f) return new Vector3(pixelWidth * 0.5f, pixelHeight * 0.5f, depth);
        float x = (clip.X / clip.W * 0.5f + 0.5f) * pixelWidth;
        float y = (clip.Y / clip.W * 0.5f + 0.5f) * pixelHeight;
        return new Vector3(x, y, depth);
    }

    /// <summary>The world point at screen pixel (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        float nx = screen.X / pixelWidth * 2f - 1f;
        float ny = screen.Y / pixelHeight * 2f - 1f;
        float t = TanHalf;
        var local = new Vector3(nx * screen.Z * t * aspect, ny * screen.Z * t, screen.Z);
        return position + Vector3.Transform(local, rotation);
    }

    /// <summary>A ray from the near plane through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        Vector3 o = ScreenToWorld(new Vector3(screen, near));
        return new Ray(o, o - position);
    }

    void ExtractPlanes()
    {
        ref readonly Matrix4x4 m = ref viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = c4 + c1;
        planes[1] = c4 - c1;
        planes[2] = c4 + c2;
        planes[3] = c4 - c2;
        planes[4] = c4 + c3;
        planes[5] = c4 - c3;
    }

    /// <summary>False when the box lies wholly outside one of the frustum planes.</summary>
    public bool MayBeVisible(in Bounds b)
    {
        Vector3 c = b.center, e = b.extents;
        foreach (var p in planes)
        {
            float d = p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W;
            float r = MathF.Abs(p.X) * e.X + MathF.Abs(p.Y) * e.Y + MathF.Abs(p.Z) * e.Z;
            if (d + r < 0f) return false;
        }
        return true;
    }
}
