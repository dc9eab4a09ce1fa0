using System.Security.Cryptography;
using System.Text;

namespace Cardvale.Client;

/// <summary>
/// Preferences that hold a credential. Each is encrypted with AES-GCM, and bound to its name, under a random key that
/// lies in a file which only the user can read. The key and the nonces come from the system's secure random source.
/// </summary>
public static class SealedStore
{
    const int KeySize = AesGcmSeal.KeySize;
    const int NonceSize = AesGcmSeal.NonceSize;
    const int TagSize = AesGcmSeal.TagSize;
    const int HeaderSize = NonceSize + TagSize;

    static string KeyFile => Path.Combine(Stage.Host.DataFolder, "sealed.key");

    /// <summary>
    /// Stores the text; when the key cannot be kept, nothing is stored and the failure is logged. A text that is
    /// stored already is left as it is: sealed again, only its nonce would change, and the preferences would go to
    /// the disk at every sign-in for nothing.
    /// </summary>
    public static void Write(string name, string text)
    {
        if (Read(name) == text)
            return;
        try
        {
            var plain = Encoding.UTF8.GetBytes(text);
            var box = new byte[HeaderSize + plain.Length].AsSpan();
            RandomNumberGenerator.Fill(box[..NonceSize]);
            new AesGcmSeal(ReadKey() ?? NewKey()).Seal(
                box[..NonceSize],
                plain,
                box[HeaderSize..],
                box[NonceSize..HeaderSize],
                Encoding.UTF8.GetBytes(name)
            );
            Preferences.SetString(name, Convert.ToBase64String(box));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"\"{name}\" could not be stored: {exception.Message}");
        }
    }

    /// <summary>The stored text; null when there is none or it cannot be opened.</summary>
    public static string? Read(string name)
    {
        try
        {
            var box = Convert.FromBase64String(Preferences.GetString(name)).AsSpan();
            if (box.Length < HeaderSize || ReadKey() is not { } key)
                return null;
            var plain = new byte[box.Length - HeaderSize];
            var opened = new AesGcmSeal(key).Open(
                box[..NonceSize],
                box[HeaderSize..],
                box[NonceSize..HeaderSize],
                plain,
                Encoding.UTF8.GetBytes(name)
            );
            return opened ? Encoding.UTF8.GetString(plain) : null;
        }
        catch (Exception exception) when (exception is FormatException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Readies the cipher's tables, which takes a while the first time; meant for a worker at start-up.</summary>
    public static void Warm() => _ = new AesGcmSeal(new byte[KeySize]);

    static byte[]? ReadKey() =>
        File.Exists(KeyFile) && File.ReadAllBytes(KeyFile) is { Length: KeySize } key ? key : null;

    static byte[] NewKey()
    {
        if (File.Exists(KeyFile))
            Log.Warning($"The key of the sealed store was damaged; it is kept as {SafeFile.SetAside(KeyFile)}.");
        var key = RandomNumberGenerator.GetBytes(KeySize);
        SafeFile.Write(KeyFile, key);
        return key;
    }
}
