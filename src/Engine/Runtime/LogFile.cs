/*
 * Writes each entry as a timed line under a lock, so threads can share it, and starts a fresh file
 * at construction and whenever the size limit is passed. After an IOException or disposal, entries
 * are dropped.
 */
namespace Cardvale.Engine;

/// <summary>The log of this run, in the data folder; the one before is kept beside it.</summary>
public sealed class LogFile : IDisposable
{
    const long MostBytes = 8 << 20;

    readonly Lock gate = new();
    StreamWriter? writer;

    public LogFile(string path)
    {
        Location = path;
        Begin();
    }

    public string Location { get; }

    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            try
            {
                writer?.WriteLine(
                    $"{TimeProvider.System.GetLocalNow().DateTime:HH:mm:ss.fff} {entry.Level, -9} {(entry.StackTrace == "" ? entry.Message : entry.StackTrace)}"
                );
                // Checked after the line is written, so a file may pass 8,388,608 bytes by its
                // last entry.
                if (writer?.BaseStream.Position > MostBytes)
                    Begin();
            }
            catch (IOException)
            {
                // A full disk must not stop the game.
                writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    void Begin()
    {
        // Closed first, as Windows refuses to move a file held open here; "game.log" then replaces
        // "game.previous.log".
        writer?.Dispose();
        if (File.Exists(Location))
            File.Move(Location, Path.ChangeExtension(Location, ".previous.log"), overwrite: true);
        // AutoFlush also keeps the stream position current for the size check in Write.
        writer = new(Location) { AutoFlush = true };
    }
}
