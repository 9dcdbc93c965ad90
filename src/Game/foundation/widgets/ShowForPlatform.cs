using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>Keeps its object only on the platform it is meant for; this edition is the Android one.</summary>
public class ShowForPlatform : Behaviour
{
    public enum Platform
    {
        iOS = 0,
        Android = 1,
    }

    public Platform platform;

    protected override void Awake()
    {
        if (platform != Platform.Android) gameObject.SetActive(false);
    }
}
