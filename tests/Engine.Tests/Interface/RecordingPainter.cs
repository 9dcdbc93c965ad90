/*
 * Stands in for a real painter by remembering what it is asked to draw. SetClip must come before
 * the Draw calls it governs, because a Call stores the clip set last, or null before the first
 * SetClip.
 */
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Engine.Tests.Interface;

/// <summary>Keeps every draw call: texture, vertices, indices and the clip in force.</summary>
public sealed class RecordingPainter : IPainter2D
{
    public sealed record Call(Texture2D Texture, Vertex2D[] Vertices, int[] Indices, Rect? Clip);

    public List<Call> Calls { get; } = new();
    public List<Rect?> ClipChanges { get; } = new();
    Rect? _clip;

    /// <summary>
    /// Copied because a span is valid only during the call and the caller may refill its buffers
    /// afterwards.
    /// </summary>
    public void Draw(Texture2D texture, ReadOnlySpan<Vertex2D> vertices, ReadOnlySpan<int> indices)
        => Calls.Add(new Call(texture, vertices.ToArray(), indices.ToArray(), _clip));

    public void SetClip(Rect? clip)
    {
        _clip = clip;
        ClipChanges.Add(clip);
    }
}
