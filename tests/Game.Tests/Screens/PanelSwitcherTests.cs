/*
 * Pins down the rules of the panel switcher: current and previous ids, breadcrumbs, panels opened
 * on top, the queue and the change event. Most rules live in one table, where a short script is
 * run against a fresh world and four results are compared. The remaining tests cover queue
 * counting, registration at scene start, duplicate ids and the message box. Timing matters
 * throughout, because setting a panel acts at once while opening one needs a further frame.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Screens;

public class PanelSwitcherTests
{
    // registered in this order; "c" is never remembered as the previous panel
    static readonly string[] Extra = { "a", "b", "c" };

    /// <summary>
    /// The exclusion is added after the scene is built and before any panel is shown, so it holds
    /// for the whole script. Use this rather than a bare ScreensWorld when a test depends on "c"
    /// being skipped.
    /// </summary>
    static ScreensWorld World()
    {
        var world = new ScreensWorld(Extra);
        world.Switcher.excludeFromBreadcrumbs.Add("c");
        return world;
    }

    /// <summary>Runs a script of switcher operations separated by ';'. "-" stands for the empty id.</summary>
    static void Run(ScreensWorld world, string script)
    {
        var s = world.Switcher;
        foreach (string step in script.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            string[] w = step.Split(' ');
            // Maps "-" to the empty id, which could not be written otherwise because the words are
            // split on single spaces. A step with too few words fails with an index error.
            string Id(int i) => w[i] == "-" ? "" : w[i];
            switch (w[0])
            {
                case "set": s.SetPanel(Id(1), UIPanel.TransitionType.Immediate); break;
                case "open": s.OpenPanel(Id(1), UIPanel.TransitionType.Pop); break;
                // Closing takes no transition, unlike the steps around it.
                case "close": s.ClosePanel(Id(1)); break;
                case "back": s.Back(UIPanel.TransitionType.Immediate); break;
                case "frame": world.Step(); break;
                case "queue": s.QueueSetPanel(Id(1), UIPanel.TransitionType.Immediate); break;
                case "queueBack": s.QueueBack(UIPanel.TransitionType.Immediate); break;
                case "next": s.PlayNextQueueItem(); break;
                // Looks the panel up by its raw word, so the id must be registered, and reports it
                // finished as the panel itself would. This is what lets a held queue move on
                // without waiting for real playback.
                case "finish": s.panelLookup[w[1]].PanelFinished(); break;
                case "setopen": s.SetAndOpenPanel(Id(1), Id(2), UIPanel.TransitionType.Pop); break;
                default: throw new ArgumentException("unknown step " + step);
            }
        }
    }

    /// <summary>
    /// Lists ids in registration order, not in the order of opening. With "a" set first and
    /// "default" opened on top, the result is still "default,a".
    /// </summary>
    static string Active(UIPanelSwitcher s) => string.Join(",", s.panels.Where(p => p.gameObject.activeSelf).Select(p => p.panelID));

    /// <summary>
    /// Columns are script, current id, previous id, active panels and raised changes. In "set
    /// default; set c; set b; back", "c" leaves no breadcrumb, so back goes to "default", and "b"
    /// then becomes the previous one. In "set default; open genericMessage; set a; frame", the
    /// pending open survives the change to "a"; the message box then counts as current because it
    /// is registered before "a", while the changes read just "default,a".
    /// </summary>
    [Theory]
    // current id, breadcrumbs and back
    [InlineData("set default; set a; set b; back", "a", "b", "a", "default,a,b,a")]
    [InlineData("set default; set a; set a", "a", "default", "a", "default,a")]
    [InlineData("set default; set c; set b; back", "default", "b", "default", "default,c,b,default")]
    [InlineData("set a; set -", "", "a", "", "a")]
    [InlineData("set -", "", "default", "", "")]
    [InlineData("set a; set unknown; set b; back", "a", "b", "a", "a,b,a")]
    [InlineData("set a; set unknown", "a", "a", "a", "a")]
    // an unknown id never leaves the player without a panel: with none shown, "default" takes over
    [InlineData("set unknown", "default", "default", "default", "default")]
    [InlineData("set a; set -; set unknown", "default", "a", "default", "a,default")]
    [InlineData("set a; set -; open unknown", "default", "a", "default", "a,default")]
    [InlineData("set a; set -; setopen b unknown", "default", "a", "default", "a,default")]
    // opening on top: one frame later, no breadcrumb, no change event; the current id is the first active in registration order
    [InlineData("set default; open genericMessage", "default", "default", "default", "default")]
    [InlineData("set default; open genericMessage; frame", "default", "default", "default,genericMessage", "default")]
    [InlineData("set a; open default; frame", "default", "default", "default,a", "a")]
    [InlineData("set default; open unknown; frame", "default", "default", "default", "default")]
    [InlineData("set default; open genericMessage; set a; frame", "genericMessage", "default", "genericMessage,a", "default,a")]
    [InlineData("set default; open genericMessage; frame; close genericMessage", "default", "default", "default", "default")]
    [InlineData("set default; close default", "", "default", "", "default")]
    // set and open: the first becomes current without a breadcrumb, the second shows in the same frame
    [InlineData("set b; setopen a genericMessage", "genericMessage", "default", "genericMessage,a", "b,a")]
    [InlineData("set a; setopen a genericMessage", "a", "default", "a", "a")]
    [InlineData("set a; setopen b unknown", "a", "default", "a", "a")]
    // the queue: a Set item holds until its panel finishes; an empty queue ends on "default"
    [InlineData("queue a; queue b; next", "a", "default", "a", "a")]
    [InlineData("queue a; queue b; next; finish a", "b", "a", "b", "a,b")]
    [InlineData("queue a; queue b; next; finish a; finish b", "default", "b", "default", "a,b,default")]
    [InlineData("next", "default", "default", "default", "default")]
    [InlineData("set b; queue a; queueBack; next; finish a", "b", "a", "b", "b,a,b")]
    [InlineData("queue unknown; next", "default", "default", "default", "default")]
    [InlineData("queue a; queue b; next; finish a; set a; finish a", "a", "b", "a", "a,b,a")]
    public void SwitcherFollowsItsRules(string script, string current, string previous, string active, string changes)
    {
        using var world = World();
        var raised = new List<string>();
        // Subscribed before the script runs, so the last column holds every change from the first
        // step on. The handler stores ids in the order they are raised.
        world.Switcher.OnPanelChanged += raised.Add;

        Run(world, script);

        Assert.Equal(current, world.Switcher.GetCurrentPanelID());
        Assert.Equal(previous, world.Switcher.previousPanelId);
        Assert.Equal(active, Active(world.Switcher));
        Assert.Equal(changes, string.Join(",", raised));
    }

    [Fact]
    public void QueueTakesOnlyRegisteredPanelsAndCountsItsItems()
    {
        using var world = World();
        var s = world.Switcher;
        s.QueueSetPanel("a", UIPanel.TransitionType.Immediate);
        s.QueueSetPanel("nope", UIPanel.TransitionType.Immediate);
        s.QueueBack(UIPanel.TransitionType.Fade);
        // Three calls leave two items, because "nope" is not registered and is dropped when
        // queued, not when played.
        Assert.Equal(2, s.QueueSize());
        // Compares by value: a back item carries no panel id and keeps the transition it was
        // queued with.
        Assert.Equal(new PanelQueueItem(PanelActionType.Back, null, UIPanel.TransitionType.Fade), s.panelQueue.Last());
    }

    [Fact]
    public void PanelsRunTheirCreationAtSceneStartAndStartHidden()
    {
        using var world = World();
        // Both instances exist although no panel has been shown, so creation must have run on
        // panels that are hidden. ShowMessage and similar static calls depend on that.
        Assert.NotNull(GenericMessagePanel.Instance);
        Assert.NotNull(DefaultPanel.Instance);
        Assert.Equal("", world.Switcher.GetCurrentPanelID());
        // The two standard panels come before the extras. This order decides which active panel
        // counts as current, so changing it changes results in the table above.
        Assert.Equal(new[] { "default", "genericMessage", "a", "b", "c" }, world.Switcher.panels.Select(p => p.panelID));
        Assert.All(world.Switcher.panels, p => Assert.False(p.gameObject.activeSelf));
    }

    [Fact]
    public void SecondPanelWithAnIdInUseIsReportedAndLeftOut()
    {
        using var world = new ScreensWorld(new[] { "a", "a" });
        // One entry is left for the id, and the clash is logged rather than thrown, so the scene
        // still loads.
        Assert.Equal(1, world.Switcher.panels.Count(p => p.panelID == "a"));
        Assert.True(world.Logged("two panels share the id \"a\""));
    }

    [Fact]
    public void GenericMessageSetsTheTextAndPopsOnTopOfTheCurrentPanel()
    {
        using var world = World();
        world.Switcher.SetPanel("default", UIPanel.TransitionType.Immediate);
        GenericMessagePanel.ShowMessage("航程加载失败");
        // The box opens on top, which takes effect a frame after the request.
        world.Step();
        var box = world.Switcher.panelLookup["genericMessage"];
        Assert.True(box.gameObject.activeSelf);
        Assert.Equal("航程加载失败", GenericMessagePanel.Instance.messageText.text);
        // Read right after that frame, while the pop animation is still running; stepping further
        // first could let the tween end.
        Assert.True(Tweens.IsTweening(box.gameObject.InstanceId));
        Assert.Equal("default", world.Switcher.GetCurrentPanelID());

        // Closing hides the box within the call, so no frame is stepped before the asserts.
        GenericMessagePanel.Instance.TriggerClose();
        Assert.False(box.gameObject.activeSelf);
        Assert.True(world.Switcher.panelLookup["default"].gameObject.activeSelf);
    }
}
