using System.Data.Common;

namespace Miravendol.Server.Storage;

/// <summary>
/// A connection borrowed for one store operation. Commands come from the lease and go away with it,
/// unless the lease keeps them prepared for the next borrower.
/// </summary>
internal abstract class DbLease : IAsyncDisposable
{
    public abstract DbConnection Connection { get; }

    /// <summary>A command for <paramref name="sql"/>; its parameters are set with <see cref="Bind"/>.</summary>
    public abstract DbCommand Command(string sql);

    public abstract ValueTask DisposeAsync();

    /// <summary>Sets a named parameter, adding it on first use so a kept command can be reused.</summary>
    public static void Bind(DbCommand command, string name, object value)
    {
        if (command.Parameters.Contains(name))
        {
            command.Parameters[name].Value = value;
            return;
        }
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value;
        command.Parameters.Add(parameter);
    }
}
