/*
 * Holds a complete reply in memory, with factories that encode text and JSON as UTF-8.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Cardvale.LocalServer;

/// <summary>The whole answer to a web request.</summary>
public sealed record WebReply(byte[] Body, string ContentType, int Status = 200)
{
    /// <summary>
    /// One instance answers many requests, so its Body array must not be changed.
    /// </summary>
    public static WebReply NotFound { get; } = Text("Not found", 404);

    public static WebReply Text(string text, int status = 200) =>
        new(Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8", status);

    public static WebReply Json(JsonNode json, int status = 200) =>
        new(Encoding.UTF8.GetBytes(json.ToJsonString()), "application/json", status);
}
