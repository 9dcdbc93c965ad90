using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Interface;

/// <summary>
/// Opacity and touch rules for a subtree: alpha multiplies down the tree; when not interactable the
/// controls below ignore touches (but still catch them); when not blocking, touches pass through.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float _alpha = 1f;

    public float alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;
    /// <summary>Starts a fresh chain: groups above do not apply.</summary>
    public bool ignoreParentGroups { get; set; }

    /// <summary>Whether groups at and above an object let its controls respond.</summary>
    internal static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parentTransform)
        {
            foreach (var c in t.owner.components)
            {
                if (c is not CanvasGroup g || !g.enabled || c.destroyed) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }
}
