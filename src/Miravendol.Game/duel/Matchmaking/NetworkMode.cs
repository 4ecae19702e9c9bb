namespace Miravendol.Game.Duel;

/// <summary>How the duel connects; passed to <see cref="NetworkManagerCustom.StartMatch"/>, which ignores it.</summary>
public enum NetworkMode
{
    Online = 0,
    LAN = 1,
    Offline = 2,
}
