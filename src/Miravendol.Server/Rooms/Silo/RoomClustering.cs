namespace Miravendol.Server.Rooms.Silo;

/// <summary>How the room silos of several servers find each other.</summary>
public enum RoomClustering
{
    /// <summary>A silo of its own inside this server; nothing to set up.</summary>
    Localhost = 0,
    /// <summary>Membership kept in Redis (the connection string names it).</summary>
    Redis = 1,
    /// <summary>Membership kept in the PostgreSQL database (the connection string names it).</summary>
    Postgres = 2,
}
