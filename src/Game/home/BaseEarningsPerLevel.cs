using IsleAngler.Game.Foundation.Config;
using IsleAngler.Game.Foundation.Context;
using IsleAngler.Game.Foundation.Core;
using IsleAngler.Game.Foundation.Hooks;
using IsleAngler.Game.Foundation.Hud;
using IsleAngler.Game.Foundation.Panels;
using IsleAngler.Game.Foundation.Save;
using IsleAngler.Game.Foundation.Wallets;
using IsleAngler.Game.Foundation.Widgets;
using IsleAngler.Game.Foundation.Login;
using IsleAngler.Game.World.Avatar;
using IsleAngler.Game.World.Hooks;
using IsleAngler.Game.World.Map;
using IsleAngler.Game.Home.Hooks;
namespace IsleAngler.Game.Home;

/// <summary>An assistant's coins per minute by level: entry L - 1 belongs to level L.</summary>
public sealed class BaseEarningsPerLevel
{
    public List<long> earningsPerMinutePerLevel = new();
    /// <summary>Designer notes kept with the table; the game does not read them.</summary>
    public List<(int, int)> earningsMultipliers = new();
}
