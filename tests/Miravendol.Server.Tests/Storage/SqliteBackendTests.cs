using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Storage;

/// <summary>The backend's behaviour on its default database, a temporary SQLite file.</summary>
public sealed class SqliteBackendTests : BackendContractTests
{
    protected override Task<TestBackend> StartAsync() => TestBackend.StartSqliteAsync();
}
