/*
 * Covers when a character's talk button is available and what ends a conversation. The player
 * walks up and away, substitute walkers with different names cross into range, and a boat teleport
 * takes the player off mid-dialog. Button availability, playerInRange and the current panel are
 * checked together, because leaving range has to reset all three.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.World;
using static IsleAngler.Game.Tests.Guidance.CharacterGame;

namespace IsleAngler.Game.Tests.Guidance;

public sealed class TalkRangeTests : IDisposable
{
    readonly CharacterGame _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void WalkingUpShowsTheTalkButtonWhichOpensTheDialogAndWalkingOffHidesItAndClosesTheDialog()
    {
        var kid = Flavor("小朋友·豆豆");
        var button = kid.npcDialogButton;
        Assert.Same(kid, button.npc);
        Assert.False(button.IsAvailable());

        _world.StandBy(kid);
        Assert.True(button.IsAvailable());
        Assert.True(kid.playerInRange);

        _world.Tap(button);
        Assert.Equal(NPCDialogPanel.PanelID, CurrentPanel);
        Assert.Equal("小朋友·豆豆", NPCDialogPanel.Instance.dialogCharacterName.text);
        var portrait = CameraOverlay.Instance;
        Assert.True(portrait.npc.activeSelf);
        // the portrait wears the speaker's shirt
        var figure = (CharacterCustomization)portrait.npcCharacterCustomization;
        var shirt = CharacterCustomizationManager.GetShirtData(kid.npcInfo.characterCustomization.shirt.id).material;
        // Same compares references, so the portrait must use the very material held in the shirt
        // data, not an equal copy.
        Assert.Same(shirt, figure.bodyRenderer.sharedMaterials[CharacterCustomization.materialIndexShirt]);

        _world.WalkAway();
        Assert.False(button.IsAvailable());
        Assert.False(kid.playerInRange);
        Assert.Equal("default", CurrentPanel);
    }

    /// <summary>
    /// Moves its object by a constant step in each fixed update, with no input or player code
    /// involved.
    /// </summary>
    sealed class Walker : Behaviour
    {
        public Vector3 step;
        protected override void FixedUpdate() => transform.position += step;
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Pet", false)]
    [InlineData("player", false)]
    public void OnlyTheObjectNamedPlayerBringsUpTheButton(string walkerName, bool shown)
    {
        // Takes the real player out of range first, so only the walker can make the button appear.
        _world.WalkAway();
        var kid = Flavor("小朋友·豆豆");
        var walker = new GameObject(walkerName);
        // Starts 6 units away on the x axis; at 0.1 per fixed update, sixty updates bring it to
        // the character's position. The lower-case "player" row shows that the name match is
        // case-sensitive.
        walker.transform.position = kid.transform.position + new Vector3(-6f, 0f, 0f);
        walker.AddComponent<SphereCollider>().radius = 0.3f;
        walker.AddComponent<Rigidbody>().isKinematic = true;
        walker.AddComponent<Walker>().step = new Vector3(0.1f, 0f, 0f);

        _world.Game.StepSeconds(1.2f);
        Assert.Equal(shown, kid.npcDialogButton.IsAvailable());
        Assert.Equal(shown, kid.playerInRange);
    }

    [Fact]
    public void ABoatTeleportHidesTheButtonAndEndsTheConversation()
    {
        var captain = Character<VoyageCaptain>();
        _world.TalkTo(captain);
        Assert.Equal(NPCDialogPanel.PanelID, CurrentPanel);

        // No frame is stepped before the assertions, so the teleport itself has to end the
        // conversation rather than a later range check.
        BoatManager.Instance.TeleportTo(new Vector3(30f, 0f, -30f), Vector3.Zero);
        Assert.False(captain.npcDialogButton.IsAvailable());
        Assert.False(captain.playerInRange);
        Assert.Equal("default", CurrentPanel);
    }
}
