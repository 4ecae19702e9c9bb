using Miravendol.Game.Online;

namespace Miravendol.Game.Duel;

/// <summary>
/// The duel's part of the home screen: the matchmaking object (the first one stays for the whole run) and what
/// the duel button starts.
/// </summary>
public static class DuelHome
{
    public static void AddTo(HomeScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        parts.Screen.CreateChild("NetworkManager").AddComponent<NetworkManagerCustom>();
        parts.Controller.startMatch = StartMatch;
        FriendHome.AddTo(parts);
    }

    /// <summary>What the home screen's duel button calls: matchmaking with the stored network mode.</summary>
    public static bool StartMatch(int mode) => NetworkManagerCustom.StartMatch((NetworkMode)mode);
}
