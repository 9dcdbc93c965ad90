using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Foundation.Publisher;

/// <summary>
/// The social games service's leaderboards. They work only where the service is there and the player
/// signed in (a phone of the other platform); everywhere else each call does nothing.
/// </summary>
public class VeskIOSGameServiceManager : Behaviour
{
    public const string ObjectName = "VeskIOSGameServiceManager";

    static VeskIOSGameServiceManager instance;

    public static VeskIOSGameServiceManager GetInstance()
    {
        if (!instance) instance = GameObject.Find(ObjectName).Live()?.GetComponent<VeskIOSGameServiceManager>();
        return instance;
    }

    protected override void Start()
    {
        if (GamesService.IsAvailable)
        {
            GamesService.SignIn();
            VeskManager.Instance.Log(GamesService.IsSignedIn ? "GameService初始化成功" : "GameService初始化失败");
        }
        DontDestroyOnLoad(gameObject);
    }

    static bool Ready => GamesService.IsAvailable && GamesService.IsSignedIn;

    public void ReportScore(long score, string leaderboardId)
    {
        if (Ready) GamesService.ReportScore(score, leaderboardId);
    }

    public void ShowLeaderboard()
    {
        if (Ready) GamesService.ShowLeaderboard();
    }

    public void OpenVeskUrl() => AppServices.OpenLink(LinkSettings.StorePage);
    public void VeskPushGamesCentre() { }
    public void ShowRating() { }
}
