/*
 * Runs the tests inherited from WhatTheServerSawTests against a PostgreSQL backend.
 */
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Storage;

[RequiresPostgres]
public sealed class PostgresWhatTheServerSawTests : WhatTheServerSawTests
{
    protected override Task<TestBackend> StartAsync() => TestBackend.StartPostgresAsync();
}
