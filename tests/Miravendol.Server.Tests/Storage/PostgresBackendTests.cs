using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Storage;

/// <summary>The same behaviour on PostgreSQL; skipped unless MIRAVENDOL_TEST_POSTGRES names a database.</summary>
[RequiresPostgres]
public sealed class PostgresBackendTests : BackendContractTests
{
    protected override Task<TestBackend> StartAsync() => TestBackend.StartPostgresAsync();
}
