using System.Data.Common;

namespace Miravendol.Server.Storage;

/// <summary>
/// One numbered step of the schema; steps run in order, each exactly once per database. A step may carry
/// a data change that SQL alone cannot make (names refolded in C#); it runs after the step's SQL, in the
/// same transaction.
/// </summary>
internal sealed record Migration(int Version, string Description, string Sql, Migration.DataStep? Data = null)
{
    public delegate Task DataStep(DbConnection connection, DbTransaction transaction, CancellationToken cancellationToken);
}
