/*
 * Walks an object into a trigger zone and checks by the loaded scenes whether
 * GameContextSwitchTrigger changes the context. The physics steps must carry the walker into the
 * zone for the trigger to act, and the cases vary its target and the walker's name.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Foundation;

public class DoorwayTests
{
    /// <summary>
    /// Moves its object 0.1 units along X per fixed step; the body is kinematic, so nothing else
    /// drives it.
    /// </summary>
    sealed class Walker : Behaviour
    {
        protected override void FixedUpdate() => transform.position += new Vector3(0.1f, 0f, 0f);
    }

    [Theory]
    [InlineData(ContextType.Shop, "Player", "Shop")]
    [InlineData(ContextType.Home, "Player", "Home")]
    [InlineData(ContextType.Shop, "Pet", null)]
    [InlineData(ContextType.Fishing, "Player", null)]
    [InlineData(ContextType.Voyage, "Player", null)]
    public void OnlyThePlayerWalkingInSwitchesAndOnlyToShopOrHome(ContextType target, string walkerName, string loaded)
    {
        using var game = new GameHarness().BootToHome();
        var door = new GameObject("door");
        var zone = door.AddComponent<BoxCollider>();
        zone.size = new Vector3(2f, 2f, 2f);
        zone.isTrigger = true;
        var trigger = door.AddComponent<GameContextSwitchTrigger>();
        trigger.contextType = target;
        trigger.homeSpawn = HomeSpawn.Shop;

        var walker = new GameObject(walkerName);
        // The zone's near face is at x = -1, so 30 fixed steps at most bring the walker to it.
        walker.transform.position = new Vector3(-4f, 0f, 0f);
        walker.AddComponent<SphereCollider>();
        walker.AddComponent<Rigidbody>().isKinematic = true;
        walker.AddComponent<Walker>();

        game.StepSeconds(2.5f);
        // A door to Home used from Home loads the scene again, so the list then holds Home twice.
        var expected = loaded == null ? new[] { "Login", "Home" } : new[] { "Login", "Home", loaded };
        Assert.Equal(expected, game.LoadedScenes);
        if (loaded == "Home") Assert.Equal(HomeSpawn.Shop, GameContext.homeSpawn);
    }
}
