using System.ComponentModel.DataAnnotations;

namespace Miravendol.Server.Rooms.Silo;

/// <summary>The room service's settings (section "Miravendol:Rooms").</summary>
public sealed class RoomServiceOptions
{
    public bool Enabled { get; set; } = true;

    public RoomClustering Clustering { get; set; } = RoomClustering.Localhost;

    /// <summary>The Redis or PostgreSQL connection string of a cluster.</summary>
    public string? ConnectionString { get; set; }

    /// <summary>Servers with the same cluster id (and connection string) serve rooms together.</summary>
    [Required(ErrorMessage = "Miravendol:Rooms:ClusterId must not be empty")]
    public string ClusterId { get; set; } = "miravendol";

    /// <summary>The silo-to-silo port; 0 picks a free one, so several servers on one machine never collide.</summary>
    [Range(0, 65535, ErrorMessage = "Miravendol:Rooms:SiloPort must be a port number from 0 to 65535")]
    public int SiloPort { get; set; }

    /// <summary>The address other silos reach this one at; loopback when empty.</summary>
    public string? AdvertisedAddress { get; set; }
}
