using System.IO.Compression;
using System.Text.Json;

namespace Cardvale.Client;

/// <summary>
/// Turns a plain record into a text for the preferences, and back. The reader names the type, so stored bytes can
/// never choose what is created.
/// </summary>
public static class Serialize
{
    static readonly JsonSerializerOptions options = new() { IncludeFields = true, RespectNullableAnnotations = true };

    public static string Encode<T>(T root, bool compression)
    {
        using var bytes = new MemoryStream();
        using (Stream output = compression ? new ZLibStream(bytes, CompressionLevel.Optimal) : bytes)
            JsonSerializer.Serialize(output, root, options);
        return Convert.ToBase64String(bytes.ToArray());
    }

    /// <summary>Raises <see cref="FormatException"/> for any text that does not hold a <typeparamref name="T"/>.</summary>
    public static T Decode<T>(string data, bool compression)
    {
        var bytes = new MemoryStream(Convert.FromBase64String(data));
        using Stream input = compression ? new ZLibStream(bytes, CompressionMode.Decompress) : bytes;
        try
        {
            return JsonSerializer.Deserialize<T>(input, options) ?? throw new JsonException("The record is empty.");
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or IOException)
        {
            throw new FormatException($"The stored text holds no {typeof(T).Name}.", exception);
        }
    }
}
