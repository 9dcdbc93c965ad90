/*
 * Builds the first scene: a white canvas with a logo panel and a status line, plus the object that
 * carries the login controller. Build creates the canvas first, because the logo controller sits
 * on it and receives references to the logo panel and the status label as they are made.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Scenes;

/// <summary>The publisher's logo while the account logs in; then the game starts with "Login".</summary>
public static class LogoScene
{
    public const string Name = "Logo";
    public const int BuildIndex = 0;

    public static void Build()
    {
        var canvas = Canvas.Create("LogoCanvas", 0);
        var root = (RectTransform)canvas.transform;
        InterfaceBuild.Panel(InterfaceBuild.Fill(root, "Background"), Color.white, 0f);
        var controller = canvas.gameObject.AddComponent<VeskLogoController>();
        var logo = InterfaceBuild.Place(root, "Logo", new Placement { Anchor = new Vector2(0.5f, 0.5f), Position = new Vector2(0f, 80f), Size = new Vector2(640f, 240f) });
        controller.logo = InterfaceBuild.Panel(logo, ScreenColors.PrimaryFace, 60f);
        InterfaceBuild.Label(InterfaceBuild.Fill(logo, "Text"), "Isle Angler", 88f, Color.white, TextAnchor.MiddleCenter, true);
        var status = InterfaceBuild.Place(root, "Status", new Placement { Anchor = new Vector2(0.5f, 0f), Position = new Vector2(0f, 200f), Size = new Vector2(900f, 80f) });
        // Starts empty; the controller keeps the label so that text can be set later.
        controller.statusText = InterfaceBuild.Label(status, "", 44f, ScreenColors.Ink, TextAnchor.MiddleCenter, false);
        SceneKit.AddOwn<VeskLoginController>(nameof(VeskLoginController));
    }
}
