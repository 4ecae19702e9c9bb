using Miravendol.Contracts.Backend;
using Miravendol.Server.Backend;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Storage;

public sealed class WriteAheadLogTests
{
    // Each registration grows the log by ~13 KB when its checkpoints are skipped: 3,000 of them leave
    // ~40 MB behind. Checkpointed and trimmed, the log stays at a few pages.
    [Fact]
    public async Task A_run_of_registrations_leaves_the_log_checkpointed_and_small()
    {
        var folder = TempFolder.Create();
        try
        {
            await using var backend = await TestBackend.StartSqliteAsync(dataFolder: folder);
            for (var i = 0; i < 3000; i++)
                await backend.RegisterAsync(Form.Progress(name: $"بازیکن {i}"));
            await backend.PostAsync(BackendPaths.VersionCheck, new Form(("UserVersion", "1.6")));

            var log = new FileInfo(Path.Combine(folder, "backend.db-wal"));
            Assert.True(log.Exists);
            Assert.True(log.Length < 6 * 1024 * 1024, $"the log holds {log.Length / 1024} KB after 3,000 registrations");
            Assert.Equal(3000, (await backend.Server.Admin.ListPlayersAsync(5000)).Count);
        }
        finally
        {
            TempFolder.Delete(folder);
        }
    }
}
