using System.Globalization;
using Microsoft.Data.Sqlite;

namespace CardHall.LocalServer.Storage;

/// <summary>
/// The SQLite database of a data folder, safe to use from any thread. Statements are interpolated strings whose holes
/// become parameters, so no value can reach the SQL text.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, SqliteCommand> _prepared = [];
    private readonly FileStream _folderLock;
    private readonly SqliteConnection _connection;

    private Database(FileStream folderLock, string file)
    {
        _folderLock = folderLock;
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
    }

    /// <exception cref="LocalBackEndException">The folder is held by another back end, or cannot be used.</exception>
    public static Database Open(string folder)
    {
        var database = new Database(Hold(folder), Path.Combine(folder, "hall.db"));
        try
        {
            database._connection.Open();
            Schema.Apply(database._connection);
            return database;
        }
        catch (SqliteException e)
        {
            database.Dispose();
            throw new LocalBackEndException($"The database in {folder} cannot be read: {e.Message}", e);
        }
    }

    /// <summary>Runs the work alone and as a whole: an exception undoes all of it. Transactions may nest.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (_gate)
        {
            Execute($"SAVEPOINT work");
            try
            {
                var result = work();
                Execute($"RELEASE work");
                return result;
            }
            catch
            {
                Execute($"ROLLBACK TO work; RELEASE work");
                throw;
            }
        }
    }

    /// <inheritdoc cref="Transact{T}"/>
    public void Transact(Action work) => Transact(() =>
    {
        work();
        return true;
    });

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString sql)
    {
        lock (_gate)
            return Prepare(sql).ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        lock (_gate)
        {
            using var reader = Prepare(sql).ExecuteReader();
            List<T> rows = [];
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        }
    }

    /// <summary>The first column of the first row; null if there is no row or it holds NULL.</summary>
    public long? Number(FormattableString sql) =>
        Query(sql, row => row.IsDBNull(0) ? (long?)null : row.GetInt64(0)).FirstOrDefault();

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var command in _prepared.Values)
                command.Dispose();
            _connection.Dispose();
            _folderLock.Dispose();
        }
    }

    /// <summary>The system drops this lock when the process dies, so a killed back end leaves nothing to clean up.</summary>
    private static FileStream Hold(string folder)
    {
        var path = Path.Combine(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new LocalBackEndException($"The data folder {folder} is in use by another running back end.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LocalBackEndException($"The data folder {folder} cannot be used: {e.Message}", e);
        }
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        if (!_prepared.TryGetValue(sql.Format, out var command))
        {
            var names = Enumerable.Range(0, sql.ArgumentCount).Select(index => $"@p{index}").ToArray();
            command = _prepared[sql.Format] = _connection.CreateCommand();
            command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
            command.Parameters.AddRange(names.Select(name => new SqliteParameter(name, null)));
        }

        for (var i = 0; i < sql.ArgumentCount; i++)
            command.Parameters[i].Value = sql.GetArgument(i) ?? DBNull.Value;
        return command;
    }
}
