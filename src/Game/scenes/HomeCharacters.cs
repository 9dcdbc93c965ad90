using System.Numerics;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>Scene data of the home island's characters: where each one stands and which way it faces.</summary>
public static class HomeCharacters
{
    public static void Build()
    {
        CharacterScreens.Add();

        float shoreX = HomeIslandShape.DockShoreX();
        float dockX = shoreX - 3f;
        float dockZ = HomeIslandShape.DockLine.Y;
        var shop = HomeIslandShape.ShopDoor;
        var yard = HomeIslandShape.Shipyard;

        CharacterKit.Place<ShopKeeper>(CharacterRoster.ShopKeeper, Ground(shop.X + 2.6f, shop.Y - 1.4f), 200f, GameSprites.Pearl);
        CharacterKit.Place<FishVendor>(CharacterRoster.FishVendor, Ground(dockX - 1.2f, dockZ + 2.6f), 210f, GameSprites.Coin);
        // beside the shipyard corner, out of the volume that opens the boat screen on its own
        CharacterKit.Place<Shipwright>(CharacterRoster.Shipwright, Ground(yard.X + 2.7f, yard.Y + 2f), 220f, ToastIcons.Boat);
        CharacterKit.Place<Cartographer>(CharacterRoster.Cartographer, Ground(3.6f, -4.6f), 300f, ToastIcons.Map);
        CharacterKit.Place<Stylist>(CharacterRoster.Stylist, Ground(-1.5f, 14.5f), 180f, TalkIcons.Shirt);
        CharacterKit.Place<Caretaker>(CharacterRoster.Caretaker, Ground(-10f, 0.5f), 120f, TalkIcons.Paw);

        // the developers' stand-in and the community host wait on the lawn between the paths
        CharacterKit.Place<RateReview>(CharacterRoster.RateReview, Ground(4.8f, 2.8f), 250f, TalkIcons.Talk);
        var chat = CharacterKit.Place<CommunityChat>(CharacterRoster.CommunityChat, Ground(1.5f, 7.5f), 200f, TalkIcons.Talk);
        chat.gameObject.AddComponent<CommunityChatLine>().chat = chat;

        // the captain waits at the end of the dock, his deckhand halfway along it
        var deck = HomeIsland.DockDeckHeight;
        CharacterKit.Place<VoyageCaptain>(CharacterRoster.VoyageCaptain, new Vector3(dockX + HomeIsland.DockLength - 1f, deck, dockZ + 0.3f), 270f);
        CharacterKit.PlaceFlavor<VoyageCaptainFlavor>(CharacterRoster.VoyageCaptainFlavor, new Vector3(dockX + 4f, deck, dockZ + 0.5f), 250f);

        var flavors = CharacterRoster.HomeFlavors;
        CharacterKit.PlaceFlavor<Flavor>(flavors[0], Ground(shoreX - 1.5f, -3.5f), 300f);
        CharacterKit.PlaceFlavor<Flavor>(flavors[1], Ground(-6f, -4.5f), 120f);
        CharacterKit.PlaceFlavor<Flavor>(flavors[2], Ground(7f, 13f), 200f);
    }

    static Vector3 Ground(float x, float z) => new(x, HomeIslandShape.Height(x, z), z);
}
