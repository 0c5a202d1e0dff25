/*
 * Keeps received feedback in one SQLite table. The constructor prepares the folder, file and
 * table, so Add and All can assume they exist. Both take the same lock and open a connection of
 * their own through Open, disposing it before the lock is released.
 */
using Microsoft.Data.Sqlite;

namespace Lumbrook.FeedbackService;

/// <summary>One message as stored and listed.</summary>
public sealed record StoredFeedback(long Id, string Email, string Feedback, string Received);

/// <summary>
/// The SQLite file of received feedback. Every statement takes its values as parameters, so nothing a
/// sender writes can change what a statement does.
/// </summary>
public sealed class FeedbackStore
{
    private readonly string _connectionString;
    /// <summary>
    /// Lets one Add or All run at a time on this instance; it does not cover other instances or
    /// processes using the file.
    /// </summary>
    private readonly object _gate = new();

    public FeedbackStore(string path)
    {
        // SQLite creates a missing file but not its folder. A bare "feedback.db" resolves to the
        // current directory.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        // The builder quotes the path, so a semicolon in it cannot end the DataSource value early.
        _connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate }.ToString();
        using var connection = Open();
        using var create = connection.CreateCommand();
        // An existing table is left as it is, so a column added here would not reach databases
        // already created. AUTOINCREMENT keeps the id of a deleted row from being given out again.
        create.CommandText = """
            CREATE TABLE IF NOT EXISTS feedback (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                email TEXT NOT NULL,
                feedback TEXT NOT NULL,
                received TEXT NOT NULL
            )
            """;
        create.ExecuteNonQuery();
    }

    public long Add(string email, string feedback, DateTimeOffset received)
    {
        lock (_gate)
        {
            using var connection = Open();
            using var insert = connection.CreateCommand();
            // last_insert_rowid is kept per connection, so it must run on the connection that did
            // the insert.
            insert.CommandText = "INSERT INTO feedback (email, feedback, received) VALUES ($email, $feedback, $received); SELECT last_insert_rowid();";
            insert.Parameters.AddWithValue("$email", email);
            insert.Parameters.AddWithValue("$feedback", feedback);
            // Round-trip format in UTC has a fixed width, so the stored text sorts in time order.
            insert.Parameters.AddWithValue("$received", received.UtcDateTime.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            return (long)insert.ExecuteScalar()!;
        }
    }

    public IReadOnlyList<StoredFeedback> All()
    {
        lock (_gate)
        {
            using var connection = Open();
            using var select = connection.CreateCommand();
            // The column order must match the reader indexes 0 to 3 below.
            select.CommandText = "SELECT id, email, feedback, received FROM feedback ORDER BY id";
            using var reader = select.ExecuteReader();
            var list = new List<StoredFeedback>();
            while (reader.Read())
            {
                list.Add(new StoredFeedback(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3)));
            }
            return list;
        }
    }

    /// <summary>
    /// The caller owns the open connection and must dispose it.
    /// </summary>
    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }
}
