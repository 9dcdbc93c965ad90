/*
 * Names the shop's pages; None matches no page, hiding them all.
 */
namespace IsleAngler.Game.Shop.Store;

public enum SubPanel
{
    None = 0,
    Default = 1,
    Hat = 2,
    Pet = 3,
}
