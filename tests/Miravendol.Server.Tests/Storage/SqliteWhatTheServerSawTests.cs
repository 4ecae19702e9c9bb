/*
 * Runs the tests inherited from WhatTheServerSawTests against a SQLite backend.
 */
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Storage;

public sealed class SqliteWhatTheServerSawTests : WhatTheServerSawTests
{
    protected override Task<TestBackend> StartAsync() => TestBackend.StartSqliteAsync();
}
