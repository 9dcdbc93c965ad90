using Raylib_cs;
using Rl = Raylib_cs.Rlgl;

namespace IsleAngler.Engine.Rendering.RaylibBackend;

/// <summary>
/// Our CPU pictures on the GPU: uploaded on first use, again when their version changes, and
/// freed some frames after the picture itself is gone.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    sealed class Handle
    {
        public uint id;
        public int version = -1;
        public bool smooth;
        public bool repeat;
        public bool mipmaps;
    }

    readonly List<(WeakReference<Texture2D> owner, Handle handle)> _live = new();

    const int LinearMipNearest = 0x2701;

    /// <summary>Counts the GL calls here that bind a texture on the active unit (uploads, parameters, frees).</summary>
    public int bindingChanges;
    int _sweepCountdown = 300;

    /// <summary>The GL id of a picture, uploading it first when needed.</summary>
    /// <param name="mipmapped">Keeps a mipmap chain (for pictures seen at grazing angles: the sea's noise).</param>
    public uint Bind(Texture2D tex, bool repeat = false, bool mipmapped = false)
    {
        if (tex.BackendHandle is not Handle h)
        {
            h = new Handle();
            tex.BackendHandle = h;
            _live.Add((new WeakReference<Texture2D>(tex), h));
        }
        if (h.id == 0)
        {
            bindingChanges++;
            fixed (Maths.Color32* p = tex.Pixels)
                h.id = Rl.LoadTexture(p, tex.Width, tex.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            h.version = tex.Version;
            h.smooth = !tex.Smooth;
            h.repeat = !repeat;
            h.mipmaps = mipmapped;
            if (mipmapped) GenerateMipmaps(h, tex);
        }
        else if (h.version != tex.Version)
        {
            bindingChanges++;
            fixed (Maths.Color32* p = tex.Pixels)
                Rl.UpdateTexture(h.id, 0, 0, tex.Width, tex.Height, PixelFormat.UncompressedR8G8B8A8, p);
            h.version = tex.Version;
            if (h.mipmaps) GenerateMipmaps(h, tex);
        }
        if (h.smooth != tex.Smooth || h.repeat != repeat)
        {
            bindingChanges++;
            h.smooth = tex.Smooth;
            h.repeat = repeat;
            int filter = tex.Smooth ? Rl.TEXTURE_FILTER_LINEAR : Rl.TEXTURE_FILTER_NEAREST;
            int wrap = repeat ? Rl.TEXTURE_WRAP_REPEAT : Rl.TEXTURE_WRAP_CLAMP;
            // bilinear within the nearest level: blending two levels as well cost the sea a tenth of its pixels' time
            Rl.TextureParameters(h.id, Rl.TEXTURE_MIN_FILTER, h.mipmaps && tex.Smooth ? LinearMipNearest : filter);
            Rl.TextureParameters(h.id, Rl.TEXTURE_MAG_FILTER, filter);
            Rl.TextureParameters(h.id, Rl.TEXTURE_WRAP_S, wrap);
            Rl.TextureParameters(h.id, Rl.TEXTURE_WRAP_T, wrap);
        }
        return h.id;
    }

    static void GenerateMipmaps(Handle h, Texture2D tex)
    {
        int levels = 1;
        Rl.GenTextureMipmaps(h.id, tex.Width, tex.Height, PixelFormat.UncompressedR8G8B8A8, &levels);
    }

    /// <summary>Frees the GPU copies of pictures nobody holds any more (call once a frame).</summary>
    public void Sweep()
    {
        if (--_sweepCountdown > 0) return;
        _sweepCountdown = 300;
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            if (_live[i].owner.TryGetTarget(out _)) continue;
            if (_live[i].handle.id != 0)
            {
                Rl.UnloadTexture(_live[i].handle.id);
                bindingChanges++;
            }
            _live.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (owner, h) in _live)
        {
            if (h.id != 0) Rl.UnloadTexture(h.id);
            h.id = 0;
            if (owner.TryGetTarget(out var t) && t.BackendHandle == h) t.BackendHandle = null;
        }
        _live.Clear();
    }
}
