namespace Miravendol.Server.Tests.Rooms;

/// <summary>
/// The tests that start, stop and kill server processes run one at a time: run side by side with the tests that kill
/// cluster nodes, a node stopped by SIGTERM has been seen not to tell its players why within the test's wait.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ClusterNodes
{
    public const string Name = "cluster nodes";
}
