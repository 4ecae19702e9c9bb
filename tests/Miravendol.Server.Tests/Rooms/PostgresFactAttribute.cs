using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>A fact that needs PostgreSQL; skipped, saying why, when none is configured.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (PostgresDatabase.ConnectionString is null)
            Skip = $"no PostgreSQL: set {PostgresDatabase.EnvironmentVariable} (.ci/with-postgres does)";
    }
}
