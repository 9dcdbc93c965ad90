namespace IsleAngler.Game.Guidance.Characters;

/// <summary>The voyage captain's crew mate at home: a plain line, registered so the tutorial can send it away.</summary>
public class VoyageCaptainFlavor : Flavor
{
    protected override void Awake()
    {
        base.Awake();
        if (NPCManager.Instance != null) NPCManager.Instance.voyageCaptainFlavor = this;
    }
}
