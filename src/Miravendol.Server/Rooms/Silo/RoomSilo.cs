using System.Net;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Miravendol.Server.Operations;
using Miravendol.Server.Rooms.Duel;
using Miravendol.Server.Rooms.Grains;
using Orleans.Configuration;
using Orleans.Serialization;
using Orleans.Serialization.Cloning;
using StackExchange.Redis;

namespace Miravendol.Server.Rooms.Silo;

/// <summary>
/// The Orleans silo the rooms live in. It starts in the background, so the backend answers (and the game draws)
/// before the silo is up; the hub waits for <see cref="GrainFactory"/> on the first room request.
/// </summary>
public sealed class RoomSilo : IAsyncDisposable
{
    private readonly RoomServiceOptions _options;
    private readonly Action<ILoggingBuilder>? _logging;
    private readonly ServerMetrics _metrics;
    /// <summary>
    /// Continuations run asynchronously, so code waiting for the silo does not run inside the
    /// startup task's TrySetResult call.
    /// </summary>
    private readonly TaskCompletionSource<IHost> _host = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _started;

    public RoomSilo(RoomServiceOptions options, Action<ILoggingBuilder>? logging, ServerMetrics metrics, IDuelWins wins, TimeProvider time,
        DuelLevels? levels = null)
    {
        _options = options;
        _logging = logging;
        _metrics = metrics;
        _wins = wins;
        _time = time;
        _levels = levels ?? DuelLevels.Find();
    }

    private readonly DuelLevels _levels;
    private readonly IDuelWins _wins;
    private readonly TimeProvider _time;

    /// <summary>The observers of this node's connections, for grains on this node to push to directly.</summary>
    public LocalRoomObservers LocalObservers { get; } = new();

    /// <summary>The grains, once the silo is up; faults when it could not start.</summary>
    public Task<IGrainFactory> GrainFactory => _host.Task.ContinueWith(
        t => t.Result.Services.GetRequiredService<IGrainFactory>(), CancellationToken.None,
        TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>This node's silo address as text, for a room opened here to be placed here.</summary>
    public Task<string> Address => _host.Task.ContinueWith(
        t => t.Result.Services.GetRequiredService<ILocalSiloDetails>().SiloAddress.ToParsableString(), CancellationToken.None,
        TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>The silo's own services (for tests and diagnostics), once it is up.</summary>
    public Task<IHost> Host => _host.Task;

    public void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1)
            return;
        _ = Task.Run(async () =>
        {
            IHost? host = null;
            try
            {
                if (_options.Clustering == RoomClustering.Postgres)
                    await PostgresMembershipSchema.EnsureAsync(Required(_options.ConnectionString));
                host = Build();
                await host.StartAsync();
                _host.TrySetResult(host);
            }
            catch (Exception e)
            {
                host?.Dispose();
                _host.TrySetException(e);
            }
        });
    }

    public async ValueTask DisposeAsync()
    {
        // Without a Start the task would never complete, hence the check first. WhenAny waits for
        // a startup still under way and returns the finished task without throwing its exception.
        if (Volatile.Read(ref _started) == 0 || !(await Task.WhenAny(_host.Task)).IsCompletedSuccessfully)
            return;
        var host = _host.Task.Result;
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        try
        {
            await host.StopAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            // Stopping took too long; the process goes on without it.
        }
        host.Dispose();
    }

    private IHost Build()
    {
        var address = string.IsNullOrWhiteSpace(_options.AdvertisedAddress) ? IPAddress.Loopback : IPAddress.Parse(_options.AdvertisedAddress);
        var siloPort = _options.SiloPort > 0 ? _options.SiloPort : FreePort.On(address);
        return new HostBuilder()
            .ConfigureLogging(logging =>
            {
                logging.ClearProviders();
                _logging?.Invoke(logging);
                logging.AddFilter("Orleans", LogLevel.Warning).AddFilter("Microsoft", LogLevel.Warning);
            })
            .UseOrleans(silo =>
            {
                switch (_options.Clustering)
                {
                    case RoomClustering.Redis:
                        silo.UseRedisClustering(redis => redis.ConfigurationOptions = ConfigurationOptions.Parse(Required(_options.ConnectionString)));
                        break;
                    case RoomClustering.Postgres:
                        silo.UseAdoNetClustering(db =>
                        {
                            db.Invariant = "Npgsql";
                            db.ConnectionString = Required(_options.ConnectionString);
                        });
                        break;
                    default:
                        silo.UseLocalhostClustering(siloPort, 0, null, "miravendol-rooms", _options.ClusterId + "-" + Guid.NewGuid().ToString("N"));
                        break;
                }
                if (_options.Clustering != RoomClustering.Localhost)
                {
                    // A node that stops answering its probes is declared dead within seconds, so the survivors
                    // reopen its rooms' matchmakers rather than wait on it (in a two-node cluster one vote is enough).
                    // The directory that finds each room recovers its entries from the surviving nodes when one dies, so
                    // a room on a surviving node stays reachable instead of opening afresh and empty.
#pragma warning disable ORLEANSEXP003 // Orleans calls it experimental; it is the directory that keeps survivors' rooms
                    silo.AddDistributedGrainDirectory();
#pragma warning restore ORLEANSEXP003
                    silo.Configure<ClusterMembershipOptions>(membership =>
                    {
                        membership.ProbeTimeout = TimeSpan.FromSeconds(2);
                        membership.NumMissedProbesLimit = 2;
                    });
                    silo.Configure<ClusterOptions>(cluster =>
                    {
                        cluster.ClusterId = _options.ClusterId;
                        cluster.ServiceId = "miravendol-rooms";
                    });
                    silo.ConfigureEndpoints(address, siloPort, 0, listenOnAnyHostAddress: false);
                }
                silo.Services.AddSingleton(_time);
                silo.Services.AddSingleton(_wins);
                silo.Services.AddSingleton(LocalObservers);
                silo.Services.AddSingleton(_levels);
                silo.AddPlacementDirector<CreatorNodePlacement, CreatorNodePlacementDirector>();
                silo.Services.AddSingleton(_metrics);
                // The room messages are the contracts the clients speak; they travel between silos as JSON, and
                // within one silo as they are.
                silo.Services.AddSerializer(serializer => serializer.AddJsonSerializer(RoomMessageCopier.IsRoomMessage, _ => false));
                silo.Services.AddSingleton<IGeneralizedCopier, RoomMessageCopier>();
            })
            .Build();
    }

    private static string Required(string? connectionString) =>
        string.IsNullOrWhiteSpace(connectionString)
            ? throw new InvalidOperationException("Room clustering needs Rooms:ConnectionString")
            : connectionString;
}
