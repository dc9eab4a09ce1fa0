using System.Text;

namespace Cardvale.Client;

/// <summary>What a POST sends, with its type.</summary>
public sealed record PostBody(string ContentType, byte[] Bytes)
{
    /// <summary>Fields as a web form sends them: escaped, a space as a plus, in pairs joined by ampersands.</summary>
    public static PostBody Form(IEnumerable<KeyValuePair<string, string>> fields) =>
        new(
            "application/x-www-form-urlencoded",
            Encoding.ASCII.GetBytes(
                string.Join('&', fields.Select(field => Escape(field.Key) + "=" + Escape(field.Value)))
            )
        );

    public static PostBody Json(string text) => new("application/json", Encoding.UTF8.GetBytes(text));

    static string Escape(string text) => Uri.EscapeDataString(text).Replace("%20", "+", StringComparison.Ordinal);
}
