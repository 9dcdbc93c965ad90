/*
 * Defines the values that make up one camera framing and the modes that select one. The rig writes
 * angle to the telescope's pitch, height to its local Y, zoom to the cameras' local Z and fov to
 * the main camera.
 */
namespace IsleAngler.Game.World.Cameras;

public partial class CameraController
{
    /// <summary>One framing of the rig: pitch, distance behind the pivot, telescope height and field of view.</summary>
    public sealed class CameraSettings
    {
        public float angle;
        /// <summary>
        /// Written straight to local Z, so it is negative: -20 sits 20 units behind the telescope,
        /// and -2 is a close view.
        /// </summary>
        public float zoom;
        public float height;
        public float fov = 70f;

        public CameraSettings() { }

        public CameraSettings(float angle, float zoom, float height, float fov = 70f)
        {
            this.angle = angle;
            this.zoom = zoom;
            this.height = height;
            this.fov = fov;
        }
    }

    public enum CameraMode
    {
        DefaultWalking = 0,
        DefaultBoat = 1,
        Fishing = 2,
        Casting = 3,
        Casted = 4,
        CaughtFish = 5,
        BoatUpgrade = 6,
        CharacterCustomization = 7,
        CharacterCustomizationHead = 8,
        IdleFishing = 9,
        Pet = 10,
        Focus = 11,
    }
}
