namespace IsleAngler.Engine.Rendering.RaylibBackend;

/// <summary>The programs of our shaders, compiled once the window exists.</summary>
internal sealed class GpuPrograms : IDisposable
{
    readonly GpuProgram[] _programs;

    public GpuPrograms()
    {
        var count = Enum.GetValues<ShaderProgram>().Length;
        _programs = new GpuProgram[count];
        for (int v = 0; v < 4; v++)
        {
            var defs = new List<string>();
            if ((v & 2) != 0) defs.Add("FLAT");
            if ((v & 1) != 0) defs.Add("TEXTURED");
            _lit[v] = new GpuProgram(ShaderSources.WithDefines(ShaderSources.LitVertex, defs.ToArray()),
                ShaderSources.WithDefines(ShaderSources.LitFragment, defs.ToArray()), "lit " + string.Join('+', defs));
        }
        _programs[(int)ShaderProgram.Lit] = _lit[1];
        _programs[(int)ShaderProgram.Water] = Water();
        _skyPlain = new GpuProgram(ShaderSources.CommonVertex, ShaderSources.SkyFragment, "sky");
        _programs[(int)ShaderProgram.Sky] = new GpuProgram(ShaderSources.CommonVertex, ShaderSources.WithDefines(ShaderSources.SkyFragment, "TEXTURED"), "sky TEXTURED");
        _programs[(int)ShaderProgram.Dissolve] = new GpuProgram(ShaderSources.CommonVertex, ShaderSources.DissolveFragment, "dissolve");
        _programs[(int)ShaderProgram.Unlit] = new GpuProgram(ShaderSources.CommonVertex, ShaderSources.UnlitFragment, "unlit");
        _programs[(int)ShaderProgram.Outline] = new GpuProgram(ShaderSources.OutlineVertex, ShaderSources.OutlineFragment, "outline");
    }

    public GpuProgram this[ShaderProgram p] => _programs[(int)p];

    /// <summary>True when the water reads the depth buffer itself, so no copy of it is needed.</summary>
    public bool WaterFetchesDepth { get; private set; }

    GpuProgram Water()
    {
        if (GlExtensions.Has(GlExtensions.FetchDepth))
        {
            var fetching = new GpuProgram(ShaderSources.CommonVertex, ShaderSources.WithDefines(ShaderSources.WaterFragment, "FETCH_DEPTH"), "water FETCH_DEPTH", optional: true);
            if (fetching.valid)
            {
                WaterFetchesDepth = true;
                return fetching;
            }
            fetching.Unload();
        }
        return new GpuProgram(ShaderSources.CommonVertex, ShaderSources.WaterFragment, "water");
    }

    /// <summary>The lit program for a mesh drawn flat (welded) or smooth, with or without a main texture.</summary>
    public GpuProgram Lit(bool flat, bool textured) => _lit[(flat ? 2 : 0) + (textured ? 1 : 0)];

    readonly GpuProgram[] _lit = new GpuProgram[4];

    /// <summary>The sky program for a dome with or without a picture (without, it blends its two colours).</summary>
    public GpuProgram Sky(bool textured) => textured ? _programs[(int)ShaderProgram.Sky] : _skyPlain;

    readonly GpuProgram _skyPlain;

    public void Dispose()
    {
        foreach (var p in _programs) if (p != _lit[1]) p?.Unload();
        foreach (var p in _lit) p.Unload();
        _skyPlain.Unload();
    }
}
