namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The gameplay overlay.</summary>
public interface IHud
{
    void ShowHud();
}
