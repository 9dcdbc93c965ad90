using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Fishes;

public partial class Fish
{
    /// <summary>Coins for this fish where it is caught: the voyage value on a voyage, else the expedition value.</summary>
    public int GetValue() => fishData == null ? 0
        : GameContext.CurrentContext == ContextType.Voyage ? fishData.GetVoyageValue(size) : fishData.GetExpeditionValue(size);

    /// <summary>The body length: the segments' distances added up.</summary>
    public float GetFishLength()
    {
        float length = 0f;
        foreach (var part in colorBodyParts)
            if (part != null && part.maintainDistanceFromTarget != null) length += part.maintainDistanceFromTarget.distance;
        return length;
    }

    /// <summary>The scale that shows this fish at its card size: the silhouette's scale divided by the body length.</summary>
    public float GetFishDisplayScale()
    {
        float length = GetFishLength();
        if (length <= 0f || blobBody == null) return displayScaleModifier;
        return displayScaleModifier * (2f / length * (blobBody.localScale.X / 2f));
    }

    public void SetFishData(FishData data)
    {
        fishData = data;
        if (blobBodyHighlighter != null && data != null) blobBodyHighlighter.color = ColorReference.GetRarityColor(data.rarity);
    }

    public FishData GetFishData() => fishData;
    public void SetSize(float size) => this.size = size;
    public float GetSize() => size;
    public void SetVoyageVerificationData(VoyageVerificationData data) => voyageVerificationData = data;
    public VoyageVerificationData GetVoyageVerificationData() => voyageVerificationData;
    public void SetPseudoSwimming(bool on) => pseudoSwimming = on;

    /// <summary>The coloured body (true) or the dark silhouette (false).</summary>
    public void SetColor(bool color)
    {
        if (colorBody != null) colorBody.gameObject.SetActive(color);
        if (blobBody != null) blobBody.gameObject.SetActive(!color);
    }

    public void BeginReelIn()
    {
        reelingIn = true;
        PositionAtBite = transform.position;
    }

    /// <summary>Lays the coloured segments out straight under the head, ready for the catch card.</summary>
    public void SetCaught()
    {
        caught = true;
        reelingIn = false;
        if (colorBody != null && head != null)
        {
            colorBody.SetParent(head, true);
            colorBody.localPosition = Vector3.Zero;
            colorBody.localRotation = Quaternion.Identity;
        }
        float z = 0f;
        foreach (var part in colorBodyParts)
        {
            if (part == null) continue;
            var follower = part.maintainDistanceFromTarget;
            follower.Live()?.SetRigid(true);
            var t = part.transform;
            t.localRotation = Quat.Euler(0f, 180f, 0f);
            t.localPosition = new Vector3(0f, 0f, z);
            float parentScale = t.parent != null ? t.parent.localScale.X : 1f;
            if (follower != null && parentScale != 0f) z += follower.distance / parentScale;
        }
        SetColor(true);
    }
}
