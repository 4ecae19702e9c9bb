/*
 * Starts real servers on temporary data folders and checks the scheme, port or refusal that their
 * options lead to. Options are handed straight to MiravendolServer.StartAsync, or arguments go
 * through ServerCommandLine.RunAsync, which ServeBrieflyAsync runs, polls and stops.
 * PlainHttpGuard is also asked directly, without a server, which planned addresses are plain HTTP
 * beyond loopback. One test sets ASPNETCORE_URLS for the whole process, so the class sits in the
 * collection that does not run in parallel with others.
 */
using Miravendol.Contracts.Backend;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Extensions.Configuration;
using Miravendol.Server.Admin;
using Miravendol.Server.Backend;
using Miravendol.Server.Hosting;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Hosting;

/// <summary>Where and how the server listens: HTTPS from Kestrel's settings, the usual URL options, no plain HTTP beyond loopback.</summary>
[Collection(ProcessEnvironment.Name)]
public sealed class ListeningTests
{
    [Fact]
    public async Task A_default_certificate_in_the_Kestrel_section_makes_host_and_port_serve_HTTPS()
    {
        var folder = TempFolder.Create();
        try
        {
            // SelfSigned leaves the password-protected file with the private key for Kestrel to
            // load; the object kept here only tells the client which certificate to expect.
            using var certificate = SelfSigned(Path.Combine(folder, "server.pfx"), "pass");
            var kestrel = Configuration(("Kestrel:Certificates:Default:Path", Path.Combine(folder, "server.pfx")), ("Kestrel:Certificates:Default:Password", "pass"));
            await using var server = await MiravendolServer.StartAsync(new ServerOptions
            {
                DataFolder = folder,
                Host = "0.0.0.0",
                Kestrel = kestrel.GetSection("Kestrel"),
            });

            Assert.Equal("https", server.BaseAddress.Scheme);
            using var https = TrustingOnly(certificate, server.BaseAddress);
            using var reply = await https.PostAsync(BackendPaths.VersionCheck.TrimStart('/'), new Form(("UserVersion", "1.6")).ToContent());
            Assert.Equal("1.6", await reply.Content.ReadAsStringAsync());

            // Same host and port with only the scheme swapped, so the failure shows that the port
            // speaks TLS and has no plain fallback.
            using var plain = new HttpClient { BaseAddress = new UriBuilder(server.BaseAddress) { Scheme = "http" }.Uri };
            await Assert.ThrowsAnyAsync<HttpRequestException>(() => plain.PostAsync(BackendPaths.VersionCheck.TrimStart('/'), new Form(("UserVersion", "1.6")).ToContent()));
        }
        finally
        {
            TempFolder.Delete(folder);
        }
    }

    [Theory]
    [InlineData("0.0.0.0", false, true)]
    [InlineData("::", false, true)]
    [InlineData("0.0.0.0", true, false)]
    [InlineData("127.0.0.1", false, false)]
    [InlineData("::1", false, false)]
    public async Task Plain_HTTP_beyond_loopback_is_refused_unless_a_TLS_proxy_is_in_front(string host, bool behindProxy, bool refused)
    {
        var folder = TempFolder.Create();
        try
        {
            // Kept as a delegate so that each branch makes the one start itself, and the exception
            // surfaces inside the assertion.
            var start = () => MiravendolServer.StartAsync(new ServerOptions { DataFolder = folder, Host = host, BehindTlsProxy = behindProxy });
            if (refused)
            {
                var error = await Assert.ThrowsAsync<InvalidOperationException>(start);
                Assert.Contains("BehindTlsProxy", error.Message);
                // The refusal has to come before the server writes any file to its data folder.
                Assert.Empty(Directory.GetFiles(folder));
            }
            else
            {
                await using var server = await start();
                Assert.Equal("http", server.BaseAddress.Scheme);
            }
        }
        finally
        {
            TempFolder.Delete(folder);
        }
    }

    [Theory]
    [InlineData("http://127.0.0.1:5280;http://localhost:5281;http://[::1]:1", "")]
    [InlineData("http://*:5280", "http://*:5280")]
    [InlineData("http://+:80;https://0.0.0.0:443", "http://+:80")]
    [InlineData("http://192.0.2.4:5280", "http://192.0.2.4:5280")]
    [InlineData("http://game.example:80/", "http://game.example:80/")]
    public void Planned_plain_addresses_beyond_loopback_are_found(string urls, string exposed)
    {
        var addresses = PlainHttpGuard.PlannedAddresses(null, urls);
        Assert.Equal(exposed, string.Join(";", PlainHttpGuard.ExposedPlainAddresses(addresses)));
    }

    [Fact]
    public async Task Kestrel_endpoints_win_over_host_and_port_and_are_checked_too()
    {
        var folder = TempFolder.Create();
        try
        {
            var port = FreePort.Pick();
            var endpoints = Configuration(("Kestrel:Endpoints:Plain:Url", $"http://127.0.0.1:{port}"));
            // Port = 0 asks for any free port, so getting the picked one proves that the endpoint
            // won. The server is disposed at the end of this statement, before the next start uses
            // the same folder.
            await using (var server = await MiravendolServer.StartAsync(new ServerOptions { DataFolder = folder, Port = 0, Kestrel = endpoints.GetSection("Kestrel") }))
                Assert.Equal(port, server.Port);

            // Host is left unset here, so the refusal can only come from the address in the
            // endpoint's own URL.
            var open = Configuration(("Kestrel:Endpoints:Plain:Url", "http://0.0.0.0:0"));
            await Assert.ThrowsAsync<InvalidOperationException>(() => MiravendolServer.StartAsync(new ServerOptions { DataFolder = folder, Kestrel = open.GetSection("Kestrel") }));
        }
        finally
        {
            TempFolder.Delete(folder);
        }
    }

    [Fact]
    public async Task The_command_line_serves_on_urls_from_its_option_or_from_ASPNETCORE_URLS()
    {
        var folder = TempFolder.Create();
        try
        {
            var fromOption = FreePort.Pick();
            // The configuration is empty, so the address can come only from --urls.
            await ServeBrieflyAsync(["serve", "--urls", $"http://127.0.0.1:{fromOption}", "--data-folder", folder], new ConfigurationBuilder().Build(), fromOption);

            // ASPNETCORE_URLS reaches the settings as "urls"; --host/--port given explicitly win over it.
            var fromEnvironment = FreePort.Pick();
            // Must be set before ServerSettings.Load() is called, since the settings are built
            // from the environment at that point.
            Environment.SetEnvironmentVariable("ASPNETCORE_URLS", $"http://127.0.0.1:{fromEnvironment}");
            try
            {
                await ServeBrieflyAsync(["serve", "--data-folder", folder], ServerSettings.Load(), fromEnvironment);
                var explicitPort = FreePort.Pick();
                // The variable still names the earlier port; an answer on explicitPort shows that
                // --port replaced it.
                await ServeBrieflyAsync(["serve", "--port", explicitPort.ToString(), "--data-folder", folder], ServerSettings.Load(), explicitPort);
            }
            finally
            {
                // Setting null removes the variable, so later tests in this process do not inherit
                // the address.
                Environment.SetEnvironmentVariable("ASPNETCORE_URLS", null);
            }
        }
        finally
        {
            TempFolder.Delete(folder);
        }
    }

    // Runs the command line until the version check answers on the expected port, then stops it.
    private static async Task ServeBrieflyAsync(string[] args, IConfiguration configuration, int expectedPort)
    {
        // One token serves two ends: it caps the whole run at 30 seconds, and cancelling it is how
        // the server is told to stop.
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var serving = ServerCommandLine.RunAsync(args, TextWriter.Null, configuration, stop.Token);
        var address = new Uri($"http://127.0.0.1:{expectedPort}/");
        var answered = false;
        // Besides an answer, an early end of the command line also breaks the loop, so a failed
        // start is reported at once and not after the full wait.
        while (!answered && !serving.IsCompleted && !stop.IsCancellationRequested)
        {
            answered = await MiravendolServer.IsServingAsync(address, TimeSpan.FromSeconds(1));
            if (!answered)
                await Task.Delay(50);
        }
        await stop.CancelAsync();
        // Checked before the answer: if the command line gave up at startup, its exit code says
        // more than "nothing answered".
        Assert.Equal(0, await serving);
        Assert.True(answered, $"nothing answered on port {expectedPort}");
    }

    /// <summary>
    /// Colons in a key mark nesting, which is why "Kestrel:Certificates:..." can be fetched with
    /// GetSection("Kestrel").
    /// </summary>
    private static IConfigurationRoot Configuration(params (string Key, string Value)[] values) =>
        new ConfigurationBuilder().AddInMemoryCollection(values.Select(v => new KeyValuePair<string, string?>(v.Key, v.Value))).Build();


    /// <summary>
    /// Writes the certificate with its key to the path and returns a copy loaded from the raw
    /// certificate bytes. The copy has no private key and outlives the disposed one; the caller
    /// disposes it.
    /// </summary>
    private static X509Certificate2 SelfSigned(string path, string password)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=miravendol-test", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // Valid from a day ago to a day ahead, so a small clock difference cannot make it invalid
        // during the test.
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        File.WriteAllBytes(path, certificate.Export(X509ContentType.Pfx, password));
        return X509CertificateLoader.LoadCertificate(certificate.RawData);
    }

    // A client that accepts exactly this certificate, nothing else.
    private static HttpClient TrustingOnly(X509Certificate2 certificate, Uri baseAddress) => new(new HttpClientHandler
    {
        ServerCertificateCustomValidationCallback = (_, presented, _, _) => presented is not null && presented.Thumbprint == certificate.Thumbprint,
    })
    { BaseAddress = baseAddress };
}
