using Microsoft.Data.Sqlite;

namespace Quillora.LocalServer;

/// <summary>The SQLite file. Transactions run one at a time and are on disk when they return.</summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "server.db";

    /// <summary>What each version of the schema adds to the one before; the version of a file is the number applied.</summary>
    private static readonly string[] Migrations =
    [
        """
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY,
            name_key TEXT UNIQUE,
            email TEXT UNIQUE,
            social_id TEXT UNIQUE,
            password_hash TEXT,
            session_hash TEXT UNIQUE);
        CREATE TABLE players (id TEXT PRIMARY KEY REFERENCES accounts (id), records TEXT NOT NULL);
        CREATE TABLE receipts (transaction_id TEXT PRIMARY KEY, account_id TEXT NOT NULL REFERENCES accounts (id));
        """,

        // A guest's key is filled when it registers or next signs in, since it cannot be derived from the stored hash.
        """
        ALTER TABLE accounts ADD COLUMN guest_key TEXT;
        CREATE INDEX accounts_by_guest_key ON accounts (guest_key);
        CREATE TABLE settings (name TEXT PRIMARY KEY, value TEXT NOT NULL);
        """,
    ];

    /// <summary>The files that SQLite keeps beside the database.</summary>
    private static readonly string[] SideFiles = ["-wal", "-shm", "-journal"];

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private SqliteTransaction? transaction;
    private bool disposed;

    private Database(string path)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
    }

    public static Database Open(string directory)
    {
        var path = Path.Combine(directory, FileName);
        var database = new Database(path);
        try
        {
            PrivateFiles.OpenDataFolder(directory);

            // SQLite gives the files that it makes beside the database the database's permissions. A link or another user's
            // file in their place, as may be planted in a shared folder, is refused before anything is opened.
            PrivateFiles.Close([path, .. SideFiles.Select(suffix => path + suffix)]);
            if (!File.Exists(path))
            {
                new FileStream(path, PrivateFiles.Writing(FileMode.CreateNew)).Dispose();
            }

            database.Prepare();
            return database;
        }
        catch (Exception failure)
            when (failure is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            database.Dispose();
            throw new ServerStartException($"The database {path} cannot be opened and was left as it is: {failure.Message}", failure);
        }
    }

    /// <summary>Commits the work, or undoes it when it throws. Work inside other work joins its transaction.</summary>
    public T Transaction<T>(Func<T> work)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (transaction is not null)
            {
                return work();
            }

            using var started = connection.BeginTransaction();
            transaction = started;
            try
            {
                var result = work();
                started.Commit();
                return result;
            }
            finally
            {
                transaction = null;
            }
        }
    }

    /// <summary>Runs a statement whose parameters are $1, $2... and gives the number of rows that it changed.</summary>
    public int Execute(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            connection.Dispose();
        }
    }

    // Only reads until the file has proved to be empty or a sound database of this schema.
    private void Prepare()
    {
        connection.Open();
        if (Query("PRAGMA quick_check", row => row.GetString(0)) is not ["ok"])
        {
            throw new InvalidDataException("it is damaged.");
        }

        var version = Query("PRAGMA user_version", row => row.GetInt64(0))[0];
        var isEmpty = version == 0 && Query("SELECT name FROM sqlite_schema", row => row.GetString(0)) is [];
        if (!isEmpty && (version < 1 || version > Migrations.Length))
        {
            throw new InvalidDataException(
                $"its schema version is {version}, and this program knows versions 1 to {Migrations.Length}.");
        }

        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON");
        if (version < Migrations.Length)
        {
            Transaction(() => Execute($"{string.Concat(Migrations[(int)version..])} PRAGMA user_version = {Migrations.Length}"));
        }
    }

    private SqliteCommand Command(string sql, object?[] values)
    {
        var command = new SqliteCommand(sql, connection, transaction);
        foreach (var (index, value) in values.Index())
        {
            command.Parameters.AddWithValue($"${index + 1}", value ?? DBNull.Value);
        }

        return command;
    }
}
