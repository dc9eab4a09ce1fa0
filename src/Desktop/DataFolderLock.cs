using System.Diagnostics;

namespace Cardvale.Desktop;

/// <summary>Keeps a second copy of the game from writing over the first one's files.</summary>
static class DataFolderLock
{
    /// <param name="patience">How long to wait for a copy that is ending to let go of the folder.</param>
    public static IDisposable Take(string folder, string name, TimeSpan patience = default)
    {
        var file = Path.Combine(folder, $"{name}.lock");
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, $"{name}.probe"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"Cardvale cannot write to {folder}; choose another folder with --data.");
        }
        var since = Stopwatch.GetTimestamp();
        while (true)
        {
            try
            {
                return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (Stopwatch.GetElapsedTime(since) < patience)
            {
                Thread.Sleep(100);
            }
            catch (IOException)
            {
                throw new StartException(
                    $"Cardvale is already running on {folder}; give a second copy its own folder with --data."
                );
            }
        }
    }
}
