namespace Miravendol.Game.Duel;

/// <summary>Names of the duel's stored settings. Only the network mode and the game mode are read.</summary>
public static class PrefsKeys
{
    public const string playerName = "TM_playerName";
    public const string networkMode = "TM_networkMode";
    public const string gameMode = "TM_gameMode";
    public const string serverAddress = "TM_serverAddress";
    public const string playMusic = "TM_playMusic";
    public const string appVolume = "TM_appVolume";
    public const string activeTank = "TM_activeTank";
}
