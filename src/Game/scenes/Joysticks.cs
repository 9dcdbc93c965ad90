/*
 * Creates the touch layers for walking and for driving, and connects each controller to the
 * canvas, to what it moves and to its own graphics. Walking and Driving both take a full-size rect
 * from Layer and a base and knob pair from Graphics, and differ in base size and starting state.
 * The player or boat must exist before the call, since the references are stored here.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>Scene data of the two joysticks: their layers under the interface and their base and knob graphics.</summary>
public static class Joysticks
{
    const float WalkingBaseSize = 420f;
    const float DrivingBaseSize = 360f;
    const float KnobSize = 150f;

    public static WalkingController Walking(RectTransform canvas, Player player, Transform cameraPivot)
    {
        var layer = Layer(canvas, "WalkingInterface");
        var w = layer.gameObject.AddComponent<WalkingController>();
        w.canvasRect = canvas;
        w.player = player;
        // Read from the player here, so the player needs its rigidbody before this call.
        w.body = player.rigidbody;
        w.cameraParent = cameraPivot;
        w.maxSpeed = WorldRig.WalkingMaxSpeed;
        (w.touchDownDisplay, w.touchDisplay) = Graphics(layer, WalkingBaseSize);
        return w;
    }

    public static DrivingController Driving(RectTransform canvas, Boat boat)
    {
        var layer = Layer(canvas, "DrivingInterface");
        var d = layer.gameObject.AddComponent<DrivingController>();
        d.canvasRect = canvas;
        d.boat = boat;
        (d.touchDownDisplay, d.touchDisplay) = Graphics(layer, DrivingBaseSize);
        // off until the player boards; its graphics stay hidden until then
        d.touchDownDisplay.gameObject.SetActive(false);
        d.touchDisplay.gameObject.SetActive(false);
        d.enabled = false;
        return d;
    }

    static RectTransform Layer(RectTransform canvas, string name)
    {
        var layer = InterfaceBuild.Fill(canvas, name);
        // under the HUD and the panels
        layer.SetAsFirstSibling();
        // Each call moves its layer to the very back, so of two layers on one canvas the one built
        // later lies lowest.
        return layer;
    }

    static (RectTransform baseGraphic, RectTransform knob) Graphics(RectTransform layer, float baseSize)
    {
        var ring = InterfaceBuild.Place(layer, "JoystickBase",
            new Placement { Anchor = Anchors.Center, Position = new(0f, -410f), Size = new(baseSize, baseSize) });
        InterfaceBuild.Panel(ring, new Color(1f, 1f, 1f, 0.28f), baseSize * 0.5f);
        var inner = InterfaceBuild.Fill(ring, "Inner");
        inner.offsetMin = new Vector2(14f, 14f);
        inner.offsetMax = new Vector2(-14f, -14f);
        // The inner disc is inset by 14 on each side, so its radius shrinks by the same amount: a
        // base of 420 leaves 392 across and a radius of 210 - 14 = 196.
        InterfaceBuild.Panel(inner, new Color(0.05f, 0.2f, 0.35f, 0.18f), baseSize * 0.5f - 14f);
        // A sibling of the base rather than its child, so the knob can be moved and hidden
        // separately; added second, it draws on top.
        var knob = InterfaceBuild.Place(layer, "JoystickKnob",
            new Placement { Anchor = Anchors.Center, Position = new(0f, -410f), Size = new(KnobSize, KnobSize) });
        InterfaceBuild.Panel(knob, new Color(1f, 1f, 1f, 0.85f), KnobSize * 0.5f);
        return (ring, knob);
    }
}
