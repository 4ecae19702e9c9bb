namespace Miravendol.Server.Storage;

/// <summary>One numbered step of the schema; steps run in order, each exactly once per database.</summary>
internal sealed record Migration(int Version, string Description, string Sql);
