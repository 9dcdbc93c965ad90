using IsleAngler.Game.Foundation;
using IsleAngler.Game.Foundation.Publisher;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// The boot scene. Its managers live for the whole process; on a later load (after sign-out) their
/// new copies destroy themselves and the first ones carry on.
/// </summary>
public static class LoginScene
{
    public const string Name = LoginManager.LoginSceneName;
    public const int BuildIndex = 1;

    static readonly List<string> Hints = new()
    {
        "把鱼带回主岛，就能换成金币。",
        "越稀有的鱼越值钱。",
        "钓鱼助手在你离开时也会帮你赚金币。",
    };

    public static void Build()
    {
        // Creation order matters: the clock and the save store before anything reads or writes.
        SceneKit.AddOwn<TimeManager>(nameof(TimeManager));
        SceneKit.AddOwn<SaveManager>(nameof(SaveManager));
        SceneKit.AddOwn<SaveTroubleNotice>(nameof(SaveTroubleNotice));
        SceneKit.AddOwn<NewSaveStart>(nameof(NewSaveStart));
        SceneKit.AddOwn<GameVersionUpdateHandler>(nameof(GameVersionUpdateHandler));
        SceneKit.AddOwn<LoginManager>(nameof(LoginManager));
        SceneKit.AddOwn<AdManager>(nameof(AdManager));
        // kept across loads: a sign-out's new login scene finds the first one
        if (!Engine.Core.GameObject.Find(VeskIOSGameServiceManager.ObjectName))
            SceneKit.AddOwn<VeskIOSGameServiceManager>(VeskIOSGameServiceManager.ObjectName);
        LoadingPanelBuilder.Build(Hints);
        SceneKit.AddOwn<LoginOnStart>(nameof(LoginOnStart));
        SceneKit.AddSceneBasics(startCovered: false);
    }
}
