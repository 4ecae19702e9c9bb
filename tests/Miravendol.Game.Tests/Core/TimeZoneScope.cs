namespace Miravendol.Game.Tests.Core;

/// <summary>Runs a test in another local time zone (through TZ) and puts the old one back.</summary>
internal sealed class TimeZoneScope : IDisposable
{
    private readonly string? _old = Environment.GetEnvironmentVariable("TZ");

    private TimeZoneScope(string zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
    }

    public static TimeZoneScope Use(string zone) => new(zone);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TZ", _old);
        TimeZoneInfo.ClearCachedData();
    }
}
