/*
 * Runs the same conversation against two characters, one per theory row, in a game world that
 * xUnit builds anew for each row and disposes afterwards. The talk button must open the dialog
 * with the right name and line, and tapping the accepting answer must open one link and return to
 * the default panel.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using static IsleAngler.Game.Tests.Guidance.CharacterGame;

namespace IsleAngler.Game.Tests.Guidance;

/// <summary>The two characters on the home island whose answers open an external link.</summary>
public sealed class LinkCharacterTests : IDisposable
{
    readonly CharacterGame _world = new();

    public void Dispose() => _world.Dispose();

    public static TheoryData<string, string, string, string> Cases => new()
    {
        { nameof(RateReview), RateReview.Text, RateReview.Accept, LinkSettings.StorePage },
        { nameof(CommunityChat), CommunityChat.Text, CommunityChat.Accept, LinkSettings.CommunityChat },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheTalkButtonShowsTheLineAndTheFirstAnswerOpensTheLink(string character, string line, string accept, string link)
    {
        // Character is generic, so the name in the row has to be turned into a type argument here.
        NPC npc = character == nameof(RateReview) ? Character<RateReview>() : Character<CommunityChat>();
        Assert.NotNull(npc);
        _world.TalkTo(npc);
        Assert.Equal(NPCDialogPanel.PanelID, CurrentPanel);
        Assert.Equal(npc.npcInfo.npcName, NPCDialogPanel.Instance.dialogCharacterName.text);
        Assert.Equal(line, NPCDialogPanel.Instance.currentNPCDialog.text);
        // Inactive answer buttons may be in the list, so active ones are counted.
        Assert.Equal(2, Answers.Count(a => a.gameObject.activeSelf));

        _world.Tap(Answer(accept));
        _world.Game.Step(2);
        Assert.Equal(new[] { LinkSettings.Get(link) }, _world.Links);
        Assert.Equal("default", CurrentPanel);
    }
}
