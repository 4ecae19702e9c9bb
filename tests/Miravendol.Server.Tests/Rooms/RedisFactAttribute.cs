namespace Miravendol.Server.Tests.Rooms;

/// <summary>A fact that needs Redis; skipped, saying why, when neither redis-server nor MIRAVENDOL_TEST_REDIS is there.</summary>
public sealed class RedisFactAttribute : FactAttribute
{
    public RedisFactAttribute()
    {
        if (!RedisServer.Available)
            Skip = "redis-server is not installed (apt-get install redis-server) and MIRAVENDOL_TEST_REDIS is not set";
    }
}
