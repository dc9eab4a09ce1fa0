using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Cardvale.LocalServer;

/// <summary>Makes and checks secrets; only their hashes are stored.</summary>
public static class Secrets
{
    private const int Iterations = 210_000;

    // A guest may have to copy the password by hand, so look-alikes are left out.
    private const string Legible = "abcdefghjkmnpqrstuvwxyz23456789";

    public static string NewLegible(int length) => RandomNumberGenerator.GetString(Legible, length);

    public static string NewToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    public static uint NewNumber() => BitConverter.ToUInt32(RandomNumberGenerator.GetBytes(sizeof(uint)));

    /// <summary>A quick hash, for secrets that the server drew at random.</summary>
    public static string Digest(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>A slow, salted hash, for passwords that people chose. Never call it under the service's lock.</summary>
    public static string Stretch(string password) => Stretch(password, Iterations, NewLegible(24));

    /// <summary>As slow as <see cref="Stretch(string)"/>.</summary>
    public static bool MatchesStretched(string password, string stored) =>
        stored.Split(':') is [var iterations, var salt, _]
        && Same(stored, Stretch(password, int.Parse(iterations, CultureInfo.InvariantCulture), salt));

    public static bool Same(string? stored, string given) =>
        stored is not null
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(stored), Encoding.UTF8.GetBytes(given));

    private static string Stretch(string password, int iterations, string salt)
    {
        var hash = Rfc2898DeriveBytes.Pbkdf2(
            password,
            Encoding.UTF8.GetBytes(salt),
            iterations,
            HashAlgorithmName.SHA512,
            32
        );
        return $"{iterations}:{salt}:{Convert.ToHexString(hash)}";
    }
}
