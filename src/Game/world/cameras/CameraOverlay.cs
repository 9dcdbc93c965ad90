/*
 * Chooses what the overlay camera draws and whether it draws at all. The static call and the
 * interface both end in ApplyOverlayMode, which stores the mode, switches the three preview
 * objects and enables the camera. The methods that take a look dress a figure and activate it but
 * leave the mode and the camera alone, so a caller also needs a mode other than None for this
 * camera to render it.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Cameras;

/// <summary>
/// The second camera that draws 3-D previews above the interface: chests, the boat, the character,
/// a fish on grass, a talking character's portrait and the tournament podium.
/// </summary>
public class CameraOverlay : Singleton<CameraOverlay>, IOverlayCamera
{
    public Camera overlayCamera;
    public GameObject grass;
    public GameObject npc;
    public Behaviour npcCharacterCustomization;
    public MirrorScreenSpacePosition npcMirrorScreenSpacePosition;
    public GameObject tournamentLeaders;
    public Behaviour firstPlaceCharacterCustomization;
    public Behaviour secondPlaceCharacterCustomization;
    public Behaviour thirdPlaceCharacterCustomization;
    public OverlayMode overlayMode;

    /// <summary>
    /// None matches none of the preview objects, so they start hidden and the camera starts
    /// disabled, however the scene was set up.
    /// </summary>
    protected override void Start() => SetOverlayMode(OverlayMode.None);

    public static void SetOverlayMode(OverlayMode mode) => Instance.Live()?.ApplyOverlayMode(mode);

    void IOverlayCamera.SetOverlayMode(OverlayMode mode) => ApplyOverlayMode(mode);

    /// <summary>
    /// Without a camera the point comes back unconverted, still in screen units.
    /// </summary>
    Vector3 IOverlayCamera.ScreenToWorldPoint(Vector3 screenPoint) =>
        overlayCamera != null ? overlayCamera.ScreenToWorldPoint(screenPoint) : screenPoint;

    void ApplyOverlayMode(OverlayMode mode)
    {
        overlayMode = mode;
        // Runs before the portrait is activated below, so its position is refreshed by the time it
        // shows.
        if (mode == OverlayMode.NPCDialog && npcMirrorScreenSpacePosition != null) npcMirrorScreenSpacePosition.UpdatePosition();
        grass.Live()?.SetActive(mode == OverlayMode.Fish);
        npc.Live()?.SetActive(mode == OverlayMode.NPCDialog);
        tournamentLeaders.Live()?.SetActive(mode == OverlayMode.TournamentLeaders);
        // Any mode but None needs the camera, even one that matches none of the three objects
        // above.
        if (overlayCamera != null) overlayCamera.enabled = mode != OverlayMode.None;
    }

    /// <summary>Dresses the portrait figure in a look and shows it.</summary>
    public static void SetNPC(object look)
    {
        var o = Instance;
        if (o == null) return;
        // Dressed before it is activated, so the figure does not appear in its previous look.
        Dress(o.npcCharacterCustomization, look);
        o.npc.Live()?.SetActive(true);
        o.npcCharacterCustomization.Live()?.gameObject.SetActive(true);
    }

    /// <summary>
    /// Hides the figures one by one and leaves their parent object to the mode. The podium setters
    /// switch them on singly, so a podium with two places filled shows two figures.
    /// </summary>
    public static void HideAllTournamentLeaders()
    {
        var o = Instance;
        if (o == null) return;
        o.firstPlaceCharacterCustomization.Live()?.gameObject.SetActive(false);
        o.secondPlaceCharacterCustomization.Live()?.gameObject.SetActive(false);
        o.thirdPlaceCharacterCustomization.Live()?.gameObject.SetActive(false);
    }

    public static void SetFirstPlacePodium(object look) => Podium(Instance.Live()?.firstPlaceCharacterCustomization, look);
    public static void SetSecondPlacePodium(object look) => Podium(Instance.Live()?.secondPlaceCharacterCustomization, look);
    public static void SetThirdPlacePodium(object look) => Podium(Instance.Live()?.thirdPlaceCharacterCustomization, look);

    static void Podium(Behaviour figure, object look)
    {
        if (figure == null) return;
        Dress(figure, look);
        figure.gameObject.SetActive(true);
    }

    /// <summary>
    /// A figure that does not implement ICharacterLook keeps its present look without an error, and
    /// the callers still show it.
    /// </summary>
    static void Dress(Behaviour figure, object look) => (figure as ICharacterLook)?.SetLook(look);
}
