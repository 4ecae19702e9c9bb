namespace Miravendol.Server.Rooms.Silo;

/// <summary>The room service's settings (section "Miravendol:Rooms").</summary>
public sealed class RoomServiceOptions
{
    public bool Enabled { get; init; } = true;

    public RoomClustering Clustering { get; init; } = RoomClustering.Localhost;

    /// <summary>The Redis or PostgreSQL connection string of a cluster.</summary>
    public string? ConnectionString { get; init; }

    /// <summary>Servers with the same cluster id (and connection string) serve rooms together.</summary>
    public string ClusterId { get; init; } = "miravendol";

    /// <summary>The silo-to-silo port; 0 picks a free one, so several servers on one machine never collide.</summary>
    public int SiloPort { get; init; }

    /// <summary>The address other silos reach this one at; loopback when empty.</summary>
    public string? AdvertisedAddress { get; init; }
}
