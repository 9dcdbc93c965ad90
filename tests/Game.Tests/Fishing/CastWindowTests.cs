using System.Numerics;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Fishing;

/// <summary>
/// The aiming screen on a bare stage without a camera. The aim point is placed exactly and the
/// finger lifted while the tutorial's hint is up (the hint stops the finger from moving the aim,
/// not the release), so the window's edges can be tried to the last digit.
/// </summary>
public class CastWindowTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly FishingManager _manager;
    readonly CastingPanel _panel;

    public CastWindowTests()
    {
        Prefs.OpenInMemory();
        _manager = new GameObject("FishingManager").AddComponent<FishingManager>();
        var player = new GameObject("Player").AddComponent<Player>();
        new GameObject("PlayerManager").AddComponent<PlayerManager>().player = player;
        _panel = new GameObject("casting").AddComponent<CastingPanel>();
        _panel.fishingManager = _manager;
        _panel.castParabola = new GameObject("Arc").AddComponent<LineRenderer>();
        _panel.castTargetGraphic = new GameObject("Target");
        _panel.tutorialCastContainer = new GameObject("Hint");
        _panel.tutorialCastContainer.SetActive(false);
        _host.Step();
    }

    /// <summary>Aims exactly at a point and lets go.</summary>
    void ReleaseAt(Vector3 aim)
    {
        _panel.casting = true;
        _panel.currentWorldTouchPosition = aim;
        _panel.tutorialCastContainer.SetActive(true);
        _host.Input.Down(_host.Frame + 1, Vector2.Zero);
        _host.Step();
        Assert.Equal(aim, _panel.currentWorldTouchPosition);
        _host.Input.Up(_host.Frame + 1, Vector2.Zero);
        _host.Step();
        _panel.tutorialCastContainer.SetActive(false);
    }

    [Theory]
    [InlineData(2.4f, false, true)]
    [InlineData(2.5f, true, true)]
    [InlineData(24.99f, true, true)]
    [InlineData(25f, false, true)]
    [InlineData(10f, true, false)]
    public void A_cast_fires_from_2_5_up_to_but_not_including_25_and_flies_to_the_chosen_side(float distance, bool fires, bool invert)
    {
        Prefs.SetInt(FishingSettings.InvertCastingKey, invert ? 1 : 0);
        ReleaseAt(new Vector3(distance, 0f, 0f));

        Assert.Equal(fires, _manager.IsCasting());
        Assert.False(_panel.casting);
        Assert.False(_panel.castParabola.gameObject.activeSelf);
        if (!fires) return;

        _host.StepSeconds(FishingManager.CastDelay + distance / 5f + 0.1f);
        // with the invert setting (on by default) the bobber flies to the far side of the aim point
        float landing = _manager.GetBobber().position.X;
        Assert.Equal(invert ? -distance : distance, landing, 3);
    }

    [Fact]
    public void While_aiming_in_range_the_arc_shows_16_points_from_the_rod_tip_peaking_at_half_the_distance()
    {
        Prefs.SetInt(FishingSettings.InvertCastingKey, 0);
        var aim = new Vector3(8f, 0f, 6f);
        _panel.casting = true;
        _panel.currentWorldTouchPosition = aim;
        _host.Step();

        var arc = _panel.castParabola;
        Assert.True(arc.gameObject.activeSelf);
        Assert.Equal(CastingPanel.ArcPoints, arc.positionCount);
        Vector3 start = FishingManager.RodTip();
        Assert.Equal(start, arc.GetPosition(0));
        Assert.Equal(aim.X, arc.GetPosition(15).X, 4);
        Assert.Equal(aim.Z, arc.GetPosition(15).Z, 4);
        Assert.Equal(aim, _panel.castTargetGraphic.transform.position);

        float d = Vector3.Distance(start, aim);
        float highest = Enumerable.Range(0, 16).Max(k => arc.GetPosition(k).Y - Vector3.Lerp(start, aim, k / 15f).Y);
        // the 16 points straddle the middle, so the peak is reached only to within a point's spacing
        Assert.InRange(highest, d / 2f * (1f - 1f / 225f) - 1e-3f, d / 2f + 1e-3f);

        ReleaseAt(aim);
        Assert.False(arc.gameObject.activeSelf);
        Assert.True(_manager.IsCasting());
    }

    [Theory]
    [InlineData(false, 0f, -1f)]
    [InlineData(true, 0f, 1f)]
    public void While_aiming_the_player_turns_toward_the_arcs_end_away_from_the_origin(bool invert, float faceX, float faceZ)
    {
        Prefs.SetInt(FishingSettings.InvertCastingKey, invert ? 1 : 0);
        var player = PlayerManager.GetPlayer();
        var walking = player.gameObject.AddComponent<WalkingController>();
        walking.enabled = false; // as while fishing: only the aim turns the character
        walking.player = player;
        player.walkingController = walking;
        player.transform.position = new Vector3(40f, 0f, 30f);

        _panel.casting = true;
        _panel.currentWorldTouchPosition = player.transform.position + new Vector3(0f, 0f, -8f);
        _host.Step(90);

        Vector3 forward = player.transform.forward;
        Assert.Equal(faceX, forward.X, 2);
        Assert.Equal(faceZ, forward.Z, 2);
    }

    public void Dispose()
    {
        _host.Dispose();
        Prefs.OpenInMemory();
    }
}
