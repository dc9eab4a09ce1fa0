using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Cardvale.Client;

/// <summary>
/// Turns a plain record into a text for the preferences, and back. The reader names the type, so stored bytes can
/// never choose what is created.
/// </summary>
public static class Serialize
{
    // The records of the saved login, which the start reads and writes, have their readers made at build time; the
    // runtime's reflecting reader, slow to set up and large, is made only for another type.
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(StoredRecords.Default, new DefaultJsonTypeInfoResolver()),
    };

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

[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(UserLogin))]
[JsonSerializable(typeof(UserGuestLogin))]
[JsonSerializable(typeof(string[]))]
sealed partial class StoredRecords : JsonSerializerContext;
