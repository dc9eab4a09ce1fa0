namespace Cardvale.Client;

/// <summary>Where a login server listens.</summary>
public readonly record struct ServerAddress(string Host, int Port)
{
    /// <summary>Reads "host:port"; an IPv6 host stands in brackets.</summary>
    public static ServerAddress Parse(string? text)
    {
        var colon = text?.LastIndexOf(':') ?? -1;
        return colon > 0 && ushort.TryParse(text![(colon + 1)..], out var port) && port > 0
            ? new(text[..colon].Trim('[', ']'), port)
            : throw new FormatException($"\"{text}\" is not HOST:PORT.");
    }
}
