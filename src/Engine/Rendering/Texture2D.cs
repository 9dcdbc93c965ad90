using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering;

/// <summary>
/// A picture kept on the CPU (we draw every picture by code). The backend uploads it on first
/// use and again whenever Version changes. Row 0 is the bottom row.
/// </summary>
public sealed class Texture2D
{
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Color32[] Pixels { get; }
    public bool Smooth { get; set; } = true;
    public int Version { get; private set; }

    /// <summary>Backend resource (set and owned by the renderer).</summary>
    public object BackendHandle { get; set; }

    public Texture2D(string name, int width, int height)
    {
        Name = name;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new Color32[Width * Height];
    }

    public Color32 GetPixel(int x, int y) => Pixels[y * Width + x];
    public void SetPixel(int x, int y, Color32 c) => Pixels[y * Width + x] = c;

    /// <summary>Marks the pixels changed so the backend uploads them again.</summary>
    public void Apply() => Version++;
}
