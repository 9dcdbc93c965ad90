using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;

namespace IsleAngler.Game.Foundation.Context;

/// <summary>
/// Writes a snapshot of the game context, with the player's and the boat's poses, once a second
/// outside "Login"; the boot restores it.
/// </summary>
public class GameContextHeartbeat : Singleton<GameContextHeartbeat>
{
    public const string SaveKey = SaveKeys.GameContextHeartbeatData;

    public ContextData gameContextHeartbeatData = new();

    protected override void Start()
    {
        if (SceneManager.ActiveSceneName == LoginManager.LoginSceneName) return;
        InvokeRepeating(nameof(Heartbeat), 1f, 1f);
    }

    /// <summary>Restores the context from the stored snapshot; a missing or unreadable one changes nothing.</summary>
    public void Load()
    {
        if (!SaveManager.HasKey(SaveKey)) return;
        if (!RecordJson.TryFromJson(SaveManager.GetString(SaveKey), out ContextData data, SaveKey)) return;
        gameContextHeartbeatData = data;
        GameContext.CurrentContext = (ContextType)data.contextType;
        GameContext.dailySeed = data.dailySeed;
        GameContext.playerPosition = data.playerPosition;
        GameContext.playerRotation = data.playerRotation;
        GameContext.boatPosition = data.boatPosition;
        GameContext.boatRotation = data.boatRotation;
        GameContext.playerInBoat = data.playerInBoat;
    }

    public void Heartbeat()
    {
        var data = gameContextHeartbeatData;
        data.contextType = (int)GameContext.contextType;
        data.dailySeed = GameContext.dailySeed;
        // A scene without a player or boat keeps the poses it was entered with.
        // Poses are kept in the world's own frame, not the floating origin's.
        var origin = WorldOrigin.Offset;
        var player = SceneRole.Find<IPlayerPose>();
        data.playerPosition = player != null ? player.GetPlayerPosition() - origin : GameContext.playerPosition;
        data.playerRotation = player?.GetPlayerRotation() ?? GameContext.playerRotation;
        data.playerInBoat = player?.IsInBoat ?? GameContext.playerInBoat;
        var boat = SceneRole.Find<IBoatPose>();
        data.boatPosition = boat != null ? boat.GetBoatPosition() - origin : GameContext.boatPosition;
        data.boatRotation = boat?.GetBoatRotation() ?? GameContext.boatRotation;
        Save();
    }

    public void Save() => SaveManager.SetString(SaveKey, RecordJson.ToJson(gameContextHeartbeatData));
}
