/*
 * Owns the one connection to the data folder's database and the lock file that keeps a second
 * server out. The constructor claims the folder, opens and checks the file, and brings its layout
 * up to date with Schema.Steps before anyone can run a statement. Every statement then passes
 * through Bind, which keeps one prepared command for each SQL text and only changes its values.
 * Transaction groups statements by way of a flag that all callers share, and nothing here locks,
 * so calls must come one at a time.
 */
using Microsoft.Data.Sqlite;

namespace Cardvale.LocalServer;

/// <summary>The SQLite file of a data folder. Statements name their arguments ?1, ?2 and so on.</summary>
public sealed class Database : IDisposable
{
    public const string FileName = "server.db";
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>
    /// Keyed by the exact SQL text. The commands live until Dispose, so texts should be constants
    /// with ?1-style arguments; values written into the text would add an entry for each value.
    /// </summary>
    private readonly Dictionary<string, SqliteCommand> _commands = [];
    /// <summary>
    /// The open handle is the claim on the folder, so it is held as long as the object lives.
    /// </summary>
    private readonly FileStream _claim;
    private readonly SqliteConnection _connection;
    private bool _inTransaction;

    public Database(string folder)
    {
        // The claim comes before anything touches the database. If it fails, no connection exists
        // yet and there is nothing to release.
        _claim = Claim(folder);
        var path = Path.Combine(folder, FileName);
        // SQLite enforces foreign keys only on connections that ask for it, and the schema's ON
        // DELETE CASCADE depends on that. Without pooling, disposing of the connection really
        // closes the file. The timeout is in seconds and limits the wait for a locked database.
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            ForeignKeys = true,
            DefaultTimeout = 1,
        };
        _connection = new SqliteConnection(settings.ToString());
        try
        {
            Open(path);
        }
        catch
        {
            // A constructor that throws leaves its caller no object to dispose of, so the
            // connection and the folder's claim are released here; otherwise another attempt in
            // the same process could find the folder still taken.
            Dispose();
            throw;
        }
    }

    /// <summary>Runs a statement and returns the number of rows that it changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> arguments) => Bind(sql, arguments).ExecuteNonQuery();

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments)
    {
        // The reader must be closed before the same SQL text runs again, because both would use
        // the same cached command. For that reason the read callback must not run this very
        // statement either.
        using var reader = Bind(sql, arguments).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The first column of the first row, or null without a row.</summary>
    public long? Number(string sql, params ReadOnlySpan<object?> arguments) =>
        Bind(sql, arguments).ExecuteScalar() as long?;

    /// <inheritdoc cref="Number"/>
    public string? Text(string sql, params ReadOnlySpan<object?> arguments) =>
        Bind(sql, arguments).ExecuteScalar() as string;

    /// <summary>Stores all of the work or none of it. A transaction inside another is part of the outer one.</summary>
    public void Transaction(Action work)
    {
        // SQLite has no BEGIN within a BEGIN, so inner work simply runs. Its changes are kept or
        // undone with the outer transaction; if the outer work catches an inner exception and goes
        // on, what the inner work had already written is committed too.
        if (_inTransaction)
        {
            work();
            return;
        }
        // IMMEDIATE takes the write lock now, so a locked database fails here, before any work has
        // run, and not at the first write. The flag is set only afterwards, so that a failed BEGIN
        // does not leave it on.
        Execute("BEGIN IMMEDIATE");
        _inTransaction = true;
        try
        {
            work();
            // A COMMIT that throws goes through the same cleanup as failed work. After one that
            // succeeds the connection is back in autocommit mode, and the check below finds
            // nothing to roll back.
            Execute("COMMIT");
        }
        finally
        {
            _inTransaction = false;
            // After some failures SQLite has rolled back by itself.
            if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0)
                Execute("ROLLBACK");
        }
    }

    public void Dispose()
    {
        // Commands go before the connection that they belong to, and the claim goes last, so that
        // no other server can enter the folder while the database is still open here.
        foreach (var command in _commands.Values)
            command.Dispose();
        _connection.Dispose();
        _claim.Dispose();
    }

    // A second server on the same folder would hand back the chips that lie on the first one's tables.
    private static FileStream Claim(string folder)
    {
        var path = Path.Combine(folder, "server.lock");
        try
        {
            Directory.CreateDirectory(folder);
            // What counts is the open handle with FileShare.None, not the file's existence: a
            // server.lock left behind by a crash is simply opened again, since the system closes a
            // dead process's handles.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsSharingViolation(error))
        {
            throw new ServiceException($"Another copy of Cardvale is using the data folder {folder}.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServiceException($"The data folder {folder} cannot be written: {error.Message}", error);
        }
    }

    // EWOULDBLOCK on Linux and on macOS, and Windows' own code.
    private static bool IsSharingViolation(IOException error) =>
        error.HResult is 11 or 35 or unchecked((int)0x80070020);

    private void Open(string path)
    {
        ServiceException Damaged(Exception? cause) =>
            new(
                $"The database {path} is damaged and was left as it is. Restore it, or move it away to start anew.",
                cause
            );

        try
        {
            _connection.Open();
            // quick_check gives the single row "ok" for a sound file and otherwise a description
            // of a problem; the argument 1 makes it stop at the first.
            if (Text("PRAGMA quick_check(1)") != "ok")
                throw Damaged(null);
            var version = (int)Number("PRAGMA user_version")!;
            if (version > Schema.Steps.Length)
                throw new ServiceException($"The database {path} was written by a newer version of Cardvale.");
            // These stay outside the transaction below because SQLite cannot change the journal
            // mode or the synchronous setting within one.
            Execute("PRAGMA synchronous = NORMAL; PRAGMA secure_delete = ON; PRAGMA journal_mode = WAL");
            // The steps and the new version number are committed together, so a failure halfway
            // leaves the old layout with its old number, and the next start tries the same steps
            // again.
            Transaction(() =>
            {
                foreach (var step in Schema.Steps[version..])
                    Execute(step);
                Execute($"PRAGMA user_version = {Schema.Steps.Length}");
            });
        }
        catch (SqliteException error)
        {
            // Only SQLite's codes for a corrupt file and for a file that is no database count as
            // damage. Others, such as 13 for a full disk, are reported as a failure to write, with
            // SQLite's own message.
            throw error.SqliteErrorCode is Corrupt or NotADatabase
                ? Damaged(error)
                : new ServiceException($"The database {path} cannot be written: {error.Message}", error);
        }
    }

    /// <summary>
    /// Finds or creates the command for a text and fills in its values; Execute, Query, Number and
    /// Text differ only in how they run the result.
    /// </summary>
    private SqliteCommand Bind(string sql, ReadOnlySpan<object?> arguments)
    {
        if (!_commands.TryGetValue(sql, out var command))
        {
#pragma warning disable CA2100 // The statements are the store's own constants; every value goes in as a parameter.
            _commands[sql] = command = new SqliteCommand(sql, _connection);
#pragma warning restore CA2100
            // Parameters are made only at a text's first use, named ?1, ?2 and so on to match the
            // SQL. Each later call with that text must bring the same number of arguments: after a
            // first call with two, a call with one would leave ?2 at its former value.
            for (var i = 1; i <= arguments.Length; i++)
                command.Parameters.Add(new SqliteParameter($"?{i}", null));
        }
        // Parameters count from 0 here while their names count from 1, so arguments[0] fills ?1. A
        // null has to become DBNull, as the library takes a null Value for one that was never set.
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters[i].Value = arguments[i] ?? DBNull.Value;
        return command;
    }
}
