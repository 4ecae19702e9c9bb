namespace Miravendol.Game.Platform;

/// <summary>Whether the device currently has a network connection.</summary>
public interface IReachability
{
    bool IsReachable { get; }
}
