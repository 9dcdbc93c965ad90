using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.EndToEnd;

/// <summary>
/// Plays the game the way a finger does: taps on interface elements where they are drawn, and one
/// finger held on the screen and slid around to steer a joystick.
/// </summary>
public sealed class Thumb
{
    readonly GameHarness _game;
    Vector2 _downAt;
    bool _down;

    public Thumb(GameHarness game) => _game = game;

    /// <summary>The interface element of that name under a root, searched depth first (shown or not).</summary>
    public static RectTransform Find(Transform root, string name)
    {
        if (root == null) return null;
        if (root.name == name) return root as RectTransform;
        for (int i = 0; i < root.childCount; i++)
        {
            var found = Find(root.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The middle of an element as drawn on screen this frame.</summary>
    public static Vector2 Centre(Component c)
    {
        // layout groups place new children when the interface is next laid out
        InterfaceRuntime.UpdateLayout();
        return ((RectTransform)c.transform).GetScreenRect().center;
    }

    /// <summary>Taps the middle of an element, once an interstitial that covers the screen has gone, as a player waits it out.</summary>
    public void Tap(Component c)
    {
        if (PublisherSdk.IsInterstitialShown) _game.StepUntil(() => !PublisherSdk.IsInterstitialShown, PublisherSdk.InterstitialSeconds + 1f);
        _game.Host.Tap(Centre(c));
    }

    /// <summary>Taps the HUD element of that name.</summary>
    public void TapHud(string name)
    {
        var element = Find(HUD.Instance.transform, name);
        Assert.True(element != null, $"no {name} on the HUD");
        Tap(element);
    }

    /// <summary>Whether the HUD element of that name is on screen and takes touches.</summary>
    public static bool ShownOnHud(string name)
    {
        var element = Find(HUD.Instance.transform, name);
        if (element == null || !element.gameObject.activeInHierarchy) return false;
        var group = element.GetComponent<CanvasGroup>();
        return group == null || (group.alpha > 0.5f && group.blocksRaycasts);
    }

    /// <summary>Puts the finger down on a screen point.</summary>
    public void Press(Vector2 at)
    {
        Assert.False(_down);
        _downAt = at;
        _down = true;
        _game.Host.Input.Down(_game.Host.Frame + 1, at);
        _game.Step();
    }

    /// <summary>Slides the held finger to an offset (screen pixels) from where it went down.</summary>
    public void SlideTo(Vector2 offset)
    {
        Assert.True(_down);
        _game.Host.Input.Move(_game.Host.Frame + 1, _downAt + offset);
        _game.Step();
    }

    public void Lift()
    {
        if (!_down) return;
        _down = false;
        _game.Host.Input.Up(_game.Host.Frame + 1, _downAt);
        _game.Step(2);
    }
}
