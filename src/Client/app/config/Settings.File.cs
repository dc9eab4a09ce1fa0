using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cardvale.Client;

public sealed partial record Settings
{
    public const string FileName = "settings.json";

    /// <summary>The settings file of a data folder, or the defaults when it has none.</summary>
    /// <exception cref="FormatException">The file cannot be understood.</exception>
    static readonly JsonSerializerOptions Options = new JsonSerializerOptions(JsonSerializerDefaults.Web)
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static Settings Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return new();
        try
        {
            return JsonSerializer.Deserialize<Settings>(File.ReadAllText(path), Options) ?? new();
        }
        catch (JsonException exception)
        {
            throw new FormatException($"{path}: {exception.Message}", exception);
        }
    }

    /// <summary>Whether an address is https, or plain http to this machine.</summary>
    public static bool IsSafeAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <exception cref="FormatException">A host or an address is malformed or not safe.</exception>
    public Settings Validated()
    {
        foreach (var server in Servers.Values.Append(Login).Where(server => server != ""))
            ServerAddress.Parse(server);
        string[] addresses = [Web, .. Services.All, .. Links.All];
        return Array.Find(addresses, address => address != "" && !IsSafeAddress(address)) is { } refused
            ? throw new FormatException($"\"{refused}\" is not an https address; plain http is for loopback only.")
            : this;
    }
}
