namespace IsleAngler.Game.Foundation;

/// <summary>The gameplay overlay.</summary>
public interface IHud
{
    void ShowHud();
}
