namespace IsleAngler.Game.Foundation;

public enum PanelActionType
{
    Set = 0,
    Back = 1,
}
