namespace Miravendol.Server.Tests.Rooms;

/// <summary>
/// The tests that start, stop and kill server processes of a cluster run one at a time: run side by side, a node
/// killed in one has been seen to keep another's stopping node from telling its players why.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ClusterNodes
{
    public const string Name = "cluster nodes";
}
