using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Fishing;

/// <summary>
/// The aiming screen (panel "casting"): the finger drags an aim point over the water, an arc
/// previews the throw, and letting go casts when the throw is long enough and not too long.
/// </summary>
public class CastingPanel : Singleton<CastingPanel>
{
    public const string PanelID = PanelIds.Casting;
    public const float MinCastDistance = 2.5f;
    public const float MaxCastDistance = 25f;
    public const int ArcPoints = 16;
    const float AimSmoothing = 0.2f;

    public FishingManager fishingManager;
    public LineRenderer castParabola;
    public GameObject castTargetGraphic;
    public GameObject tutorialCastContainer;
    public RectTransform tutorialCastButton;
    public FocusRect tutorialCastButtonFocusRect;
    public bool casting;
    public Vector3 currentWorldTouchPosition;

    readonly Vector3[] _arc = new Vector3[ArcPoints];

    FishingManager Manager => fishingManager != null ? fishingManager : FishingManager.Instance;

    protected override void OnEnable()
    {
        bool hint = FishingTutorial.IsCastTouchStep(IntroTutorial.GetCurrentTutorialStep());
        tutorialCastContainer.Live()?.SetActive(hint);
        if (hint && tutorialCastButtonFocusRect != null && tutorialCastButton != null)
        {
            tutorialCastButtonFocusRect.gameObject.SetActive(true);
            tutorialCastButtonFocusRect.Play(tutorialCastButton, true);
        }
    }

    protected override void OnDisable()
    {
        casting = false;
        ShowPreview(false);
    }

    /// <summary>The boat's position when the player is aboard, else the player's.</summary>
    static Vector3 Source()
    {
        var player = FishingManager.ThePlayer;
        var boat = BoatManager.GetBoat();
        if (player != null && player.inBoat && boat != null) return boat.transform.position;
        return player != null ? player.transform.position : Vector3.Zero;
    }

    static Vector3 FingerPoint(Vector3 source) => UtilFunctions.GetWorldPositionOnPlane(Input.mousePosition, source.Y);

    protected override void Update()
    {
        Vector3 source = Source();
        bool hintShown = tutorialCastContainer != null && tutorialCastContainer.activeSelf;

        if (Input.GetMouseButton(0) && EventSystem.current.currentSelectedGameObject == null && !hintShown)
        {
            if (!casting)
            {
                currentWorldTouchPosition = source;
                casting = true;
            }
            currentWorldTouchPosition = Vector3.Lerp(currentWorldTouchPosition, FingerPoint(source), AimSmoothing);
        }

        if (Input.GetMouseButtonUp(0) && casting)
        {
            casting = false;
            ShowPreview(false);
            Release(source);
        }

        var manager = Manager;
        if (casting && (manager == null || !manager.IsCasting()))
        {
            float d = Vector3.Distance(source, currentWorldTouchPosition);
            if (InCastRange(d))
            {
                Vector3 end = DrawArc(source);
                ShowPreview(true);
                // the controller wants a direction: from where the player stands to the arc's end
                var player = FishingManager.ThePlayer;
                if (player != null) player.walkingController.Live()?.SetRotation(end - player.transform.position);
            }
            else ShowPreview(false);
        }
    }

    /// <summary>Long enough to throw, and shorter than the longest throw.</summary>
    public static bool InCastRange(float distance) => distance >= MinCastDistance && distance < MaxCastDistance;

    void Release(Vector3 source)
    {
        var manager = Manager;
        float d = Vector3.Distance(source, currentWorldTouchPosition);
        if (!InCastRange(d) || manager == null) return;
        Vector3 destination = CastDestination(manager, source, currentWorldTouchPosition);
        Vector3 direction = FishingSettings.GetInvertCasting() ? source - destination : destination - source;
        manager.Cast(direction);

        var step = IntroTutorial.GetCurrentTutorialStep();
        if (FishingTutorial.IsCastTouchStep(step)) IntroTutorial.CompleteTutorialStep(step);
    }

    /// <summary>The aim point seen from the camera, moved down to the fish plane under the mirrored aim point.</summary>
    public static Vector3 CastDestination(FishingManager manager, Vector3 source, Vector3 aim)
    {
        Vector3 mirror = source + (source - aim) + new Vector3(0f, 10f, 0f);
        float h = manager.GetFishSpawnPlane(mirror);
        var camera = Camera.main;
        if (camera == null) return new Vector3(aim.X, h, aim.Z);
        return UtilFunctions.GetWorldPositionOnPlane(camera.WorldToScreenPoint(aim), h);
    }

    /// <summary>Fills the preview arc from the rod tip to its end point and returns that point.</summary>
    Vector3 DrawArc(Vector3 source)
    {
        Vector3 end = FishingSettings.GetInvertCasting() ? source + (source - currentWorldTouchPosition) : currentWorldTouchPosition;
        ArcPointsBetween(FishingManager.RodTip(), end, _arc);
        if (castParabola != null)
        {
            castParabola.positionCount = ArcPoints;
            castParabola.SetPositions(_arc);
        }
        if (castTargetGraphic != null) castTargetGraphic.transform.position = end;
        return end;
    }

    /// <summary>A parabola over the straight line from start to end, peaking at half the distance above it.</summary>
    public static void ArcPointsBetween(Vector3 start, Vector3 end, Vector3[] points)
    {
        float distance = Vector3.Distance(start, end);
        int last = points.Length - 1;
        for (int k = 0; k <= last; k++)
        {
            Vector3 p = Vector3.Lerp(start, end, k / (float)last);
            float u = distance > 0f ? Vector3.Distance(p, start) / distance * 2f - 1f : 0f;
            points[k] = p + Vector3.UnitY * (distance * (1f - u * u) * 0.5f);
        }
    }

    void ShowPreview(bool show)
    {
        if (castParabola != null) castParabola.gameObject.SetActive(show);
        castTargetGraphic.Live()?.SetActive(show);
    }

    /// <summary>Bound to the tutorial's cast button: the hint steps aside and aiming begins at once.</summary>
    public void StartCasting()
    {
        tutorialCastContainer.Live()?.SetActive(false);
        Vector3 source = Source();
        currentWorldTouchPosition = source;
        casting = true;
        currentWorldTouchPosition = Vector3.Lerp(currentWorldTouchPosition, FingerPoint(source), AimSmoothing);
    }

    /// <summary>Bound to the stop-fishing button.</summary>
    public void EndCasting()
    {
        casting = false;
        ShowPreview(false);
        FishingManager.EndCasting();
    }
}
