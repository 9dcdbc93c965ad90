using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Scenes;

namespace IsleAngler.Game.Tests.EndToEnd;

/// <summary>
/// A hostile tester's thumb: random taps on whatever buttons are shown, random drags and taps
/// anywhere, the back key. The interface must never be left without a panel for longer than the
/// fishing loop's own camera moves take, and the player must stay on the island's walkable area.
/// </summary>
public class RandomPlayTests
{
    /// <summary>Longer than any stretch the game shows no panel on purpose (aim, cast, a slow reel, the catch).</summary>
    const float LongestWithoutPanel = 10f;

    sealed class Tester
    {
        readonly GameHarness _game;
        readonly Random _random;
        readonly List<string> _actions = new();
        // checked between actions, which take many frames each
        float? _noPanelSince;

        public Tester(GameHarness game, int seed)
        {
            _game = game;
            _random = new Random(seed);
        }

        public void Play(float seconds, Action eachFrame = null)
        {
            float until = Time.unscaledTime + seconds;
            while (Time.unscaledTime < until)
            {
                Act();
                Check();
                eachFrame?.Invoke();
            }
        }

        void Act()
        {
            var host = _game.Host;
            int roll = _random.Next(100);
            if (roll < 45 && TryShownButton(out var button))
            {
                Note("tap " + button.name);
                host.Tap(Thumb.Centre(button));
            }
            else if (roll < 70)
            {
                var from = RandomPoint();
                var to = Vector2.Clamp(from + new Vector2(_random.Next(-300, 300), _random.Next(-300, 300)), Vector2.Zero, new Vector2(540, 960));
                int frames = _random.Next(5, 90);
                Note($"drag {from} {to} over {frames}");
                host.Drag(from, to, frames);
            }
            else if (roll < 85)
            {
                var at = RandomPoint();
                Note("tap " + at);
                host.Tap(at);
            }
            else if (roll < 90)
            {
                Note("back key");
                host.PressKey(Key.Escape);
            }
            else
            {
                Note("wait");
                host.Step(_random.Next(10, 60));
            }
        }

        Vector2 RandomPoint() => new(_random.Next(540), _random.Next(960));

        bool TryShownButton(out Button button)
        {
            var shown = EngineObject.FindObjectsOfType<Button>()
                .Where(b => b.gameObject.activeInHierarchy && b.interactable)
                .OrderBy(b => b.gameObject.InstanceId)
                .ToList();
            button = shown.Count > 0 ? shown[_random.Next(shown.Count)] : null;
            return button != null;
        }

        void Note(string action)
        {
            _actions.Add($"{SceneManager.ActiveSceneName} {Time.unscaledTime:F1}s {action}");
            if (_actions.Count > 12) _actions.RemoveAt(0);
        }

        void Check()
        {
            var switcher = UIPanelSwitcher.Instance;
            bool none = switcher != null && switcher.GetCurrentPanelID() == "" && !SceneManager.IsLoadPending;
            if (!none) _noPanelSince = null;
            else _noPanelSince ??= Time.unscaledTime;
            float without = Time.unscaledTime - (_noPanelSince ?? Time.unscaledTime);
            Assert.True(without < LongestWithoutPanel, $"no panel for {without:F1} s after:\n" + string.Join("\n", _actions));
        }
    }

    [Fact]
    public void RandomPlayAtHomeAndOnAnExpeditionNeverStrandsThePlayer()
    {
        using var game = new GameHarness();
        game.BootToHome();
        var tester = new Tester(game, 20261227);

        // the island with its dock, not the open sea around it
        float limit = PlayerManager.GetPlayer().worldSize;
        Assert.InRange(limit, 15f, 30f);
        tester.Play(30f, () =>
        {
            var player = PlayerManager.GetPlayer();
            if (SceneManager.ActiveSceneName != HomeScene.Name || player == null || player.inBoat || player.inBoatTransition) return;
            var p = player.transform.position;
            Assert.True(MathF.Abs(p.X) <= limit + 0.01f && MathF.Abs(p.Z) <= limit + 0.01f, $"the player walked to {p}");
        });

        MapTravel.TravelTo(game, new Thumb(game), "Location0", GameContextSwitcher.FishingSceneName(FishingMapType.Temp0));
        tester.Play(30f);
    }
}
