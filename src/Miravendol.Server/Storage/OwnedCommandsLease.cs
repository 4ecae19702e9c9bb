using System.Data.Common;

namespace Miravendol.Server.Storage;

/// <summary>A lease over a connection of its own: commands and connection are disposed with it.</summary>
internal sealed class OwnedCommandsLease(DbConnection connection) : DbLease
{
    private readonly List<DbCommand> _commands = [];

    public override DbConnection Connection => connection;

    public override DbCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        _commands.Add(command);
        return command;
    }

    public override async ValueTask DisposeAsync()
    {
        foreach (var command in _commands)
            await command.DisposeAsync();
        await connection.DisposeAsync();
    }
}
