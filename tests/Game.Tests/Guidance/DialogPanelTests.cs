/*
 * Drives NPCDialogPanel through a flavour character, with lines built by the tests. ShowDialog
 * types the line in a small box, then grows the box and reveals the answers; SetDialog jumps
 * straight to that end state. The tests check both routes, and a tap or a new line that interrupts
 * the first. Since the panel works over several frames, the moment of an assertion matters: some
 * are made before a frame has run, others after the growth tween has ended.
 */
using System.Numerics;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Foundation;
using static IsleAngler.Game.Guidance.Dialog.NPCDialog;
using static IsleAngler.Game.Tests.Guidance.CharacterGame;

namespace IsleAngler.Game.Tests.Guidance;

public sealed class DialogPanelTests : IDisposable
{
    /// <summary>
    /// A new world for each test, already standing on the home island when the test body starts.
    /// </summary>
    readonly CharacterGame _world = new();

    public void Dispose() => _world.Dispose();

    static NPCDialogPanel Panel => NPCDialogPanel.Instance;

    /// <summary>
    /// Builds a line with a colour tag, so the parsed text can be told from the raw one. Answers
    /// alternate in colour: of three, 答0 and 答2 are primary and 答1 is secondary.
    /// </summary>
    static NPCDialog Dialog(int answers, bool noBack = false)
    {
        var d = new NPCDialog("<color=#450AB9>今天</color>的风真好!") { disableBackButton = noBack };
        for (int i = 0; i < answers; i++)
            d.responses.Add(new Response("答" + i, ResponseAction.Goodbye, i % 2 == 0 ? ButtonColors.ButtonType.Primary : ButtonColors.ButtonType.Secondary));
        return d;
    }

    /// <summary>The flavour character is the speaker; its own dialog is replaced by the one under test.</summary>
    Flavor OpenOn()
    {
        var kid = Flavor("小朋友·豆豆");
        _world.StandBy(kid);
        kid.BeginInteraction();
        return kid;
    }

    /// <summary>
    /// Pairs answers with responses by index, so it checks their order as well as their text and
    /// colours.
    /// </summary>
    static void AssertColours(NPCDialog dialog)
    {
        var palette = ColorReference.Instance;
        for (int i = 0; i < dialog.responses.Count; i++)
        {
            var button = Answers[i];
            bool primary = dialog.responses[i].buttonType == ButtonColors.ButtonType.Primary;
            Assert.Equal(dialog.responses[i].responseText, button.responseText.text);
            Assert.Equal(primary ? palette.buttonPrimary : palette.buttonSecondary, button.buttonColors.buttonImage.color);
            Assert.Equal(primary ? palette.buttonPrimaryText : palette.buttonSecondaryText, button.buttonColors.buttonText.color);
        }
    }

    /// <summary>
    /// The final height is 540 plus 170 for each answer: 540 + 3 × 170 = 1050. While the line is
    /// being typed the box stays at 490.
    /// </summary>
    [Theory]
    [InlineData(0, 540f)]
    [InlineData(1, 710f)]
    [InlineData(3, 1050f)]
    public void ATypedLineShowsItsAnswersOnlyOnceTheBoxHasGrownForThem(int answers, float height)
    {
        var kid = OpenOn();
        var dialog = Dialog(answers);
        kid.ShowDialog(dialog);

        // No frame has run yet: the answers already exist, but their group is hidden and slightly
        // shrunk, ready for the reveal.
        Assert.Equal(490f, Panel.dialogGroup.sizeDelta.Y);
        Assert.False(Panel.dialogResponseGroup.gameObject.activeSelf);
        Assert.Equal(new Vector3(0.95f), Panel.dialogResponseGroup.localScale);
        Assert.Equal(answers, Answers.Count);

        _world.Game.StepSeconds(0.1f);
        Assert.Equal(answers, Panel.dialogResponseGroup.childCount);
        Assert.True(Panel.dialogTypewriterEffect.IsPlaying());
        Assert.Equal(490f, Panel.dialogGroup.sizeDelta.Y);

        _world.WaitForAnswers();
        Assert.Equal(height, Panel.dialogGroup.sizeDelta.Y, 3);
        Assert.Equal(Vector3.One, Panel.dialogResponseGroup.localScale);
        Assert.Equal("今天的风真好!", Panel.dialogTypewriterEffect.textMesh.GetParsedText());
        AssertColours(dialog);
    }

    [Fact]
    public void TappingTheBoxMidLineShowsItAllAndTheAnswersStillFollow()
    {
        var kid = OpenOn();
        kid.ShowDialog(Dialog(2));
        _world.Game.StepSeconds(0.1f);
        var face = Panel.dialogGroup.Find("Face");
        _world.Tap(face);
        Assert.False(Panel.dialogTypewriterEffect.IsPlaying());
        // The tap ends only the typing. The answers still arrive through the growth tween, which
        // must be running within 0.05 seconds.
        _world.Game.StepSeconds(0.05f);
        Assert.True(Tweens.IsTweening(Panel.dialogResponseGroup.gameObject.InstanceId));
        _world.WaitForAnswers();
        Assert.Equal(880f, Panel.dialogGroup.sizeDelta.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SettingALineAtOnceJumpsToTheAnswersAndFollowsItsBackButtonFlag(bool noBack)
    {
        var kid = OpenOn();
        // Lets the character's own line finish first, so the full-size box and visible answers are
        // in place before SetDialog replaces them.
        _world.WaitForAnswers();
        var dialog = Dialog(2, noBack);
        kid.SetDialog(dialog);

        // Checked without stepping a frame, since SetDialog must not rely on a tween: 540 + 2 ×
        // 170 = 880.
        Assert.Equal(880f, Panel.dialogGroup.sizeDelta.Y);
        Assert.True(Panel.dialogResponseGroup.gameObject.activeSelf);
        Assert.Equal(Vector3.One, Panel.dialogResponseGroup.localScale);
        Assert.False(Panel.dialogTypewriterEffect.IsPlaying());
        Assert.Equal(!noBack, Panel.backButton.activeSelf);
        Assert.Equal("小朋友·豆豆", Panel.dialogCharacterName.text);
        // Frames run before the children are counted; an answer left over from the character's own
        // line would make the count more than 2.
        _world.Game.Step(2);
        Assert.Equal(2, Panel.dialogResponseGroup.childCount);
        AssertColours(dialog);
    }

    [Fact]
    public void ANewLineWhileTheAnswersGrowLeavesOnlyTheNewLinesAnswers()
    {
        var kid = OpenOn();
        kid.ShowDialog(Dialog(3));
        // Waits for the growth tween and goes 0.2 seconds into it, so the new line interrupts a
        // box on its way to 1050.
        _world.Game.StepUntil(() => Tweens.IsTweening(Panel.dialogResponseGroup.gameObject.InstanceId));
        _world.Game.StepSeconds(0.2f);

        kid.ShowDialog(Dialog(1));
        Assert.Equal(490f, Panel.dialogGroup.sizeDelta.Y);
        Assert.False(Panel.dialogResponseGroup.gameObject.activeSelf);
        _world.WaitForAnswers();
        // The extra second gives a leftover of the first line time to show itself, by resizing the
        // box away from 710 or adding answers.
        _world.Game.StepSeconds(1f);
        Assert.Equal(710f, Panel.dialogGroup.sizeDelta.Y, 3);
        Assert.Single(Answers);
        Assert.Equal(1, Panel.dialogResponseGroup.childCount);
    }
}
