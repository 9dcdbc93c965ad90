/*
 * Runs the life of one blob by tweening its X and Z scale up and then down to zero, after which
 * the blob destroys itself. Enabling and disabling keep it in a static list that the batch reads,
 * so destroyed blobs drop out by themselves.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.World.Boats;

/// <summary>A wake foam blob: grows, shrinks away and removes itself.</summary>
public class Foam : Behaviour
{
    static readonly List<Foam> LiveBlobs = new();

    /// <summary>The blobs alive in the scene (a batch may draw them together).</summary>
    public static IReadOnlyList<Foam> Live => LiveBlobs;

    protected override void OnEnable() => LiveBlobs.Add(this);
    protected override void OnDisable() => LiveBlobs.Remove(this);

    public void Play(float growthTime, float shrinkTime, float maxSize)
    {
        var t = transform;
        // X and Z are drawn separately, so blobs come out slightly oval: a maxSize of 2 gives 1.8
        // to 2.2 on each axis.
        float sx = EngineRandom.Range(0.9f, 1.1f) * maxSize;
        float sz = EngineRandom.Range(0.9f, 1.1f) * maxSize;
        var seq = Tween.Sequence().SetTarget(this);
        // Each setter re-reads the other axes, so the X and Z tweens can run together without
        // undoing one another.
        seq.Insert(0f, Tween.To(() => t.localScale.X, x => t.localScale = new Vector3(x, t.localScale.Y, t.localScale.Z), sx, growthTime));
        seq.Insert(0f, Tween.To(() => t.localScale.Z, z => t.localScale = new Vector3(t.localScale.X, t.localScale.Y, z), sz, growthTime));
        seq.Insert(growthTime, Tween.To(() => t.localScale.X, x => t.localScale = new Vector3(x, t.localScale.Y, t.localScale.Z), 0f, shrinkTime).SetEase(Ease.OutSine));
        seq.Insert(growthTime, Tween.To(() => t.localScale.Z, z => t.localScale = new Vector3(t.localScale.X, t.localScale.Y, z), 0f, shrinkTime).SetEase(Ease.OutSine));
        seq.OnComplete(Kill);
    }

    public void Kill() => Destroy(gameObject);
}
