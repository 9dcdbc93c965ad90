using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Voyage.Summary;

/// <summary>The map-progression reward offers, as the trip summary switches them on (implemented by their manager).</summary>
public interface IProgressionRewardOffers
{
    void StartProgressionRewardOffers();
}

/// <summary>Reaches the offers' manager; without one in the scene nothing is switched on.</summary>
public static class ProgressionRewardOffers
{
    public static void StartProgressionRewardOffers() => SceneRole.Find<IProgressionRewardOffers>()?.StartProgressionRewardOffers();
}
