using System.Text;

namespace Cardvale.Client;

/// <summary>A finished HTTP request.</summary>
/// <param name="Status">0 when no answer came.</param>
/// <param name="Data">The answer's body, also after an error status.</param>
/// <param name="Error">Null on success.</param>
public sealed record WebRequest(string Url, int Status, byte[] Data, string? Error)
{
    public bool Succeeded => Error is null;

    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');
}
