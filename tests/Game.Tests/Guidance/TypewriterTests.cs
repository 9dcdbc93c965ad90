/*
 * Checks the timing of the typewriter text reveal frame by frame on a headless host with a fixed
 * frame length. The constructor builds a canvas, a label and the effect, and counts completion
 * callbacks; Watch then steps the host and records when the visible character count changes. The
 * tests cover a full reveal, an empty line, completion midway, replacement by a new line and
 * immediate display.
 */
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Tests.Guidance;

public sealed class TypewriterTests : IDisposable
{
    // exact binary fractions, so every character takes the same number of frames
    const float Frame = 1f / 32f;
    /// <summary>
    /// One character per 1/8 second at 1/32 second a frame gives 4 frames per character.
    /// </summary>
    const float Speed = 1f / 8f;

    readonly HeadlessHost _host = new() { FrameDelta = Frame };
    readonly TypewriterEffect _typewriter;
    int _completions;

    public TypewriterTests()
    {
        var canvas = Canvas.Create("Canvas");
        var rt = RectTransform.Create("Line", canvas.rectTransform);
        rt.sizeDelta = new System.Numerics.Vector2(900f, 300f);
        var label = rt.gameObject.AddComponent<Text>();
        _typewriter = rt.gameObject.AddComponent<TypewriterEffect>();
        _typewriter.textMesh = label;
        _typewriter.typeSpeed = Speed;
        _typewriter.OnTypewriterCompleted = () => _completions++;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Frames from the start at which the visible count rose, and to what.</summary>
    List<(int frame, int shown)> Watch(int frames)
    {
        var rises = new List<(int, int)>();
        // Taken before the first step, so a count that is already visible is not recorded as a
        // change.
        int last = _typewriter.textMesh.maxVisibleCharacters;
        for (int f = 1; f <= frames; f++)
        {
            _host.Step();
            int now = _typewriter.textMesh.maxVisibleCharacters;
            // Any change is recorded, including a drop, so a reveal that restarts or jumps back
            // shows up in the sequence.
            if (now != last) rises.Add((f, now));
            last = now;
        }
        return rises;
    }

    /// <summary>
    /// A sprite tag counts as one character and so does a line break: the two three-character lines
    /// with the break between them make 7.
    /// </summary>
    [Theory]
    [InlineData("你好", 2)]
    [InlineData("<color=#FED842>金币</color>", 2)]
    [InlineData("成交! <color=#450AB9>(<sprite=0><color=#FED842> 1.2k</color>)</color>", 12)]
    [InlineData("<b>第一行</b>\n第二行", 7)]
    public void RevealCountsCharactersWithoutTheirTagsOneAtATime(string line, int characters)
    {
        _typewriter.SetText(line);
        Assert.Equal(0, _typewriter.textMesh.maxVisibleCharacters);
        _typewriter.PlayText();
        // Three intervals more than the characters need leave room for the completion and would
        // expose any extra reveal; 2 characters give (2 + 3) * 4 = 20 frames.
        var rises = Watch((int)((characters + 3) * Speed / Frame));

        Assert.Equal(Enumerable.Range(1, characters), rises.Select(r => r.shown));
        int perCharacter = (int)(Speed / Frame);
        // Only the gaps between characters are compared, so the delay before the first one is left
        // open.
        for (int i = 1; i < rises.Count; i++) Assert.Equal(perCharacter, rises[i].frame - rises[i - 1].frame);
        Assert.Equal(characters, _typewriter.textMesh.characterCount);
        Assert.Equal(1, _completions);
        Assert.False(_typewriter.IsPlaying());
    }

    [Fact]
    public void AnEmptyLineCompletesAfterOneInterval()
    {
        _typewriter.SetText("");
        _typewriter.PlayText();
        // Three quarters of an interval is 3 frames, before completion is due; the half interval
        // below brings the total to 5 frames, just past it.
        _host.StepSeconds(Speed * 0.75f);
        Assert.Equal(0, _completions);
        _host.StepSeconds(Speed * 0.5f);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void CompletingMidwayShowsTheWholeLineAndTheRevealReportsWithinOneInterval()
    {
        _typewriter.SetText("<color=#FF0000>一二三</color>四五六七八");
        _typewriter.PlayText();
        _host.StepSeconds(Speed * 3.5f);
        Assert.True(_typewriter.IsPlaying());

        _typewriter.CompleteText();
        Assert.Equal(8, _typewriter.textMesh.maxVisibleCharacters);
        Assert.False(_typewriter.IsPlaying());
        // CompleteText shows the line and ends the playing state at once, but the completion
        // callback arrives only within the next interval.
        Assert.Equal(0, _completions);
        _host.StepSeconds(Speed);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void ANewLineStopsTheRunningRevealSoOnlyOneTypesIt()
    {
        _typewriter.SetText("一二三四五六七八九十");
        _typewriter.PlayText();
        // Stops partway through the ten characters, so the first reveal is still running when the
        // text is replaced.
        _host.StepSeconds(Speed * 4.5f);

        // the next dialog: cleared, then typed again
        _typewriter.SetText("");
        _typewriter.SetText("甲乙丙丁");
        _typewriter.PlayText();
        // Eight intervals are twice what four characters need, enough for a surviving first reveal
        // to add counts, shorten the gaps or report a second completion.
        var rises = Watch((int)(8 * Speed / Frame));

        Assert.Equal(new[] { 1, 2, 3, 4 }, rises.Select(r => r.shown));
        Assert.Equal((int)(Speed / Frame), rises[1].frame - rises[0].frame);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void TheImmediateDisplayShowsAllAndARevealInProgressNeverReportsOnIt()
    {
        _typewriter.SetText("一二三四五六");
        _typewriter.PlayText();
        _host.StepSeconds(Speed * 2.5f);
        _typewriter.SetTextImmediate("<color=#00FF00>好的</color>!");
        Assert.Equal(3, _typewriter.textMesh.maxVisibleCharacters);
        Assert.Equal(3, _typewriter.currentCursorLocation);
        // Six more intervals would be enough for the abandoned six-character reveal to finish, so
        // a count still at 3 and no callback show that it was stopped.
        _host.StepSeconds(Speed * 6f);
        Assert.Equal(3, _typewriter.textMesh.maxVisibleCharacters);
        Assert.Equal(0, _completions);
    }
}
