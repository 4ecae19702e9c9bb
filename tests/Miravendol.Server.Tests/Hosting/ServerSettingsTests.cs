/*
 * Feeds in-memory configuration through the same steps as a real start and checks the resulting
 * ServerOptions or the refusal. ServerSettings.Read turns configuration into options, and
 * ServerSettings.Over first lays command line values on top. Bad values are tried by two routes:
 * through ServerCommandLine.RunAsync, which prints the faults and returns an exit code, and
 * through MiravendolServer.StartAsync, which throws OptionsValidationException. Both must refuse
 * before anything appears in the data folder.
 */
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Options;
using Miravendol.Server.Admin;
using Miravendol.Server.Rooms.Silo;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Hosting;

/// <summary>The server's settings: bound under their documented names and defaults, and refused with a clear message when bad.</summary>
public sealed class ServerSettingsTests
{
    [Fact]
    public void Nothing_set_gives_the_documented_defaults()
    {
        // With no keys at all, each value below can only be a default; changing a default means
        // changing this test.
        var options = ServerSettings.Read(Configuration());

        Assert.Equal(("127.0.0.1", 5280, 120, 10, "1.6"), (options.Host, options.Port, options.RateLimitPerMinute, options.RegistrationLimitPerMinute, options.NewestVersion));
        // Null stands for "not set" here, so later steps can tell it from a value somebody gave.
        Assert.Equal((null, null, null, false), (options.Urls, options.ConnectionString, options.DataFolder, options.BehindTlsProxy));
        Assert.Empty(options.KnownProxies);
        Assert.Empty(options.MetricsAllowedFrom);
        Assert.Equal((true, RoomClustering.Localhost, "miravendol", 0, null), (options.Rooms.Enabled, options.Rooms.Clustering, options.Rooms.ClusterId, options.Rooms.SiloPort, options.Rooms.AdvertisedAddress));
    }

    [Fact]
    public void Every_documented_setting_binds_and_empty_texts_mean_not_set()
    {
        // Two texts are left empty on purpose: ConnectionString has to read as null, while
        // Rooms:ClusterId has to fall back to its default "miravendol". A rate limit of 0 is a
        // real value and must not be replaced by the default 120. The "urls" and "Kestrel" keys
        // stand outside the "Miravendol" section.
        var options = ServerSettings.Read(Configuration(
            ("Miravendol:Host", "0.0.0.0"), ("Miravendol:Port", "6000"), ("Miravendol:ConnectionString", ""), ("Miravendol:DataFolder", "/srv/data"),
            ("Miravendol:NewestVersion", "1.7"), ("Miravendol:RateLimitPerMinute", "0"), ("Miravendol:RegistrationLimitPerMinute", "3"),
            ("Miravendol:KnownProxies:0", "10.0.0.2"), ("Miravendol:BehindTlsProxy", "true"), ("Miravendol:MetricsAllowedFrom:0", "10.1.0.0/16"),
            ("Miravendol:Rooms:Enabled", "true"), ("Miravendol:Rooms:Clustering", "Redis"), ("Miravendol:Rooms:ConnectionString", "10.0.0.9:6379"),
            ("Miravendol:Rooms:ClusterId", ""), ("Miravendol:Rooms:SiloPort", "11111"), ("Miravendol:Rooms:AdvertisedAddress", "10.0.0.5"),
            ("urls", "http://127.0.0.1:7000"), ("Kestrel:Limits:MaxConcurrentConnections", "10")));

        Assert.Equal(("0.0.0.0", 6000, 0, 3, "1.7", true), (options.Host, options.Port, options.RateLimitPerMinute, options.RegistrationLimitPerMinute, options.NewestVersion, options.BehindTlsProxy));
        Assert.Equal((null, "/srv/data", "http://127.0.0.1:7000"), (options.ConnectionString, options.DataFolder, options.Urls));
        Assert.Equal(["10.0.0.2"], options.KnownProxies);
        Assert.Equal(["10.1.0.0/16"], options.MetricsAllowedFrom);
        // Kestrel's part is carried over as a configuration section, so its keys are read relative
        // to "Kestrel" and its values stay text.
        Assert.Equal("10", options.Kestrel?["Limits:MaxConcurrentConnections"]);
        Assert.Equal((RoomClustering.Redis, "10.0.0.9:6379", "miravendol", 11111, "10.0.0.5"),
            (options.Rooms.Clustering, options.Rooms.ConnectionString, options.Rooms.ClusterId, options.Rooms.SiloPort, options.Rooms.AdvertisedAddress));
    }

    [Theory]
    // the command line's --urls, --host, --port, then the settings' urls; what is listened on
    [InlineData(null, null, null, "http://127.0.0.1:7000", "http://127.0.0.1:7000")]
    [InlineData("http://127.0.0.1:7100", "127.0.0.1", 7200, "http://127.0.0.1:7000", "http://127.0.0.1:7100")]
    [InlineData(null, null, 7200, "http://127.0.0.1:7000", "http://127.0.0.1:7200")]
    [InlineData(null, "::1", null, null, "http://[::1]:6000")]
    public void The_command_line_wins_over_the_settings(string? urls, string? host, int? port, string? settingsUrls, string listened)
    {
        // An absent urls value is written as empty text, which counts as not set, so the last row
        // falls through to host and port.
        var settings = Configuration(("Miravendol:Port", "6000"), ("urls", settingsUrls ?? ""));
        var options = ServerSettings.Read(ServerSettings.Over(settings, urls, host, port, "/tmp/given", null));

        Assert.Equal(listened, Miravendol.Server.Hosting.ListenAddresses.Urls(options));
        Assert.Equal("/tmp/given", options.DataFolder);
    }

    /// <summary>
    /// The messages are fragments, matched by containment. They come in two kinds: a value that
    /// cannot be converted is quoted with its key ("'five' at ..."), while one that converts but
    /// breaks a rule is named with that rule (70000 is a number, but above 65535). The Redis row
    /// holds a valid value and fails only because no connection string goes with it.
    /// </summary>
    public static TheoryData<string, string, string> BadSettings => new()
    {
        // key, value, what the message must say
        { "Miravendol:Port", "70000", "Miravendol:Port must be a port number from 0 to 65535" },
        { "Miravendol:Port", "five", "'five' at 'Miravendol:Port'" },
        { "Miravendol:RateLimitPerMinute", "-1", "Miravendol:RateLimitPerMinute must be 0 (no limit) or more" },
        { "Miravendol:RegistrationLimitPerMinute", "-5", "Miravendol:RegistrationLimitPerMinute must be 0" },
        { "Miravendol:Host", "game.example", "Miravendol:Host is 'game.example'" },
        { "Miravendol:NewestVersion", "latest", "Miravendol:NewestVersion is 'latest'" },
        { "Miravendol:KnownProxies:0", "proxy.local", "Miravendol:KnownProxies holds 'proxy.local'" },
        { "Miravendol:MetricsAllowedFrom:0", "10.0.0.0/40", "Miravendol:MetricsAllowedFrom holds '10.0.0.0/40'" },
        { "Miravendol:BehindTlsProxy", "yes", "'yes' at 'Miravendol:BehindTlsProxy'" },
        { "Miravendol:Rooms:Clustering", "Cassandra", "'Cassandra' at 'Miravendol:Rooms:Clustering'" },
        { "Miravendol:Rooms:Clustering", "Redis", "Miravendol:Rooms:ConnectionString is needed for Redis clustering" },
        { "Miravendol:Rooms:SiloPort", "-1", "Miravendol:Rooms:SiloPort must be a port number" },
        { "Miravendol:Rooms:AdvertisedAddress", "node-1", "Miravendol:Rooms:AdvertisedAddress is 'node-1'" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public async Task A_bad_setting_stops_the_server_before_it_starts_with_a_message_naming_it(string key, string value, string message)
    {
        var folder = TempFolder.Create();
        try
        {
            var output = new StringWriter();
            // The data folder comes as an argument, so the single pair in the configuration is the
            // only thing wrong.
            var exit = await ServerCommandLine.RunAsync(["serve", "--data-folder", folder], output, Configuration((key, value)));

            // Bad settings end in exit code 2 and printed text, not in an exception that reaches
            // the caller.
            Assert.Equal(2, exit);
            Assert.StartsWith("The server's settings are not valid:", output.ToString());
            Assert.Contains(message, output.ToString());
            // Files and subfolders both count: validation runs before the server creates anything.
            Assert.Empty(Directory.GetFileSystemEntries(folder));
        }
        finally
        {
            TempFolder.Delete(folder);
        }
    }

    [Fact]
    public async Task Options_made_in_code_are_held_to_the_same_rules_and_every_fault_is_listed()
    {
        var folder = TempFolder.Create();
        try
        {
            // Three faults in one object, to show that validation gathers them and does not stop
            // at the first. No configuration is read, yet the messages still use the configuration
            // key names.
            var bad = new ServerOptions { DataFolder = folder, Port = -1, RateLimitPerMinute = -3, KnownProxies = ["not-an-address"] };
            var error = await Assert.ThrowsAsync<OptionsValidationException>(() => MiravendolServer.StartAsync(bad));

            // Exactly three, so the untouched options must pass the rules with their defaults.
            Assert.Equal(3, error.Failures.Count());
            Assert.Contains(error.Failures, f => f.Contains("Miravendol:Port"));
            Assert.Contains(error.Failures, f => f.Contains("Miravendol:RateLimitPerMinute"));
            Assert.Contains(error.Failures, f => f.Contains("'not-an-address'"));
            Assert.Empty(Directory.GetFileSystemEntries(folder));
        }
        finally
        {
            TempFolder.Delete(folder);
        }
    }

    /// <summary>
    /// A key with colons is a path into nested sections, and a numbered ending such as ":0" is a
    /// list item.
    /// </summary>
    private static IConfiguration Configuration(params (string Key, string Value)[] values) =>
        new ConfigurationBuilder().AddInMemoryCollection(values.Select(v => new KeyValuePair<string, string?>(v.Key, v.Value))).Build();
}
