/*
 * Tells whether a queued panel step sets a panel or goes back.
 */
namespace IsleAngler.Game.Foundation.Panels;

public enum PanelActionType
{
    Set = 0,
    Back = 1,
}
