using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering;

/// <summary>A vertex of the 2D interface: screen pixels from the bottom-left, texture coordinate (v up), colour.</summary>
public struct Vertex2D(Vector2 position, Vector2 uv, Color32 color)
{
    public Vector2 position = position;
    public Vector2 uv = uv;
    public Color32 color = color;
}

/// <summary>
/// What the interface draws with: batches of textured, coloured triangles in screen space.
/// A null texture means plain colour. The clip rectangle (screen pixels) limits drawing; null clears it.
/// </summary>
public interface IPainter2D
{
    void Draw(Texture2D texture, ReadOnlySpan<Vertex2D> vertices, ReadOnlySpan<int> indices);
    void SetClip(Rect? clip);
}
