using Microsoft.Data.Sqlite;

namespace Cardvale.Journeys.Tests;

/// <summary>The local server's database, read and changed by a test while no server holds it, or beside one.</summary>
static class ServerStore
{
    public static SqliteConnection Open(string database)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = database,
                Pooling = false,
                DefaultTimeout = 5,
            }.ToString()
        );
        connection.Open();
        return connection;
    }

    /// <summary>The first column of the first row that the query finds, or 0 when it finds none.</summary>
    public static long Number(string database, string sql, params object[] values)
    {
        using var connection = Open(database);
        using var query = Query(connection, sql, values);
        return query.ExecuteScalar() is long number ? number : 0;
    }

    /// <summary>The first column of every row that the query finds, as text.</summary>
    public static List<string> Strings(string database, string sql, params object[] values)
    {
        using var connection = Open(database);
        using var query = Query(connection, sql, values);
        using var reader = query.ExecuteReader();
        List<string> found = [];
        while (reader.Read())
            found.Add(reader.GetString(0));
        return found;
    }

    /// <summary>Changes the store, as a day passing or an operator would, while no server holds it.</summary>
    public static void Execute(string database, string sql, params object[] values)
    {
        using var connection = Open(database);
        using var command = Query(connection, sql, values);
        command.ExecuteNonQuery();
    }

    static SqliteCommand Query(SqliteConnection connection, string sql, object[] values)
    {
        var query = connection.CreateCommand();
#pragma warning disable CA2100 // The test's own queries; their values go as parameters.
        query.CommandText = sql;
#pragma warning restore CA2100
        foreach (var (index, value) in values.Index())
            query.Parameters.AddWithValue($"?{index + 1}", value);
        return query;
    }
}
