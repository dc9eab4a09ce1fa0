namespace Cardvale.Desktop;

/// <summary>Keeps a second copy of the game from writing over the first one's files.</summary>
static class DataFolderLock
{
    public static IDisposable Take(string folder, string name)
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
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartException(
                $"Cardvale is already running on {folder}; give a second copy its own folder with --data."
            );
        }
    }
}
