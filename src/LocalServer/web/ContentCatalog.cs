/*
 * Turns the YAML files under a folder into bundles that are addressed by the hash of their
 * content. A client can compare the catalogue's hash, read the catalogue for each bundle's address
 * and SHA-256, then ask for a bundle by that hash. Nothing is cached between calls, so a bundle
 * whose file has changed since is no longer found under its old hash.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Cardvale.LocalServer;

/// <summary>
/// Publishes a folder of tables as the catalogue and its bundles. The files are read for each request, so an edited
/// table reaches the next client that starts.
/// </summary>
public sealed class ContentCatalog(string folder)
{
    private const string Extension = ".yaml";
    private const string BundlePrefix = "bundles/";

    public WebReply? Read(string path) =>
        path switch
        {
            "catalog_default.json" => Catalog(),
            "catalog_default.hash" => WebReply.Text(Hash(Catalog().Body)),
            _ when path.StartsWith(BundlePrefix, StringComparison.Ordinal) => Bundle(path[BundlePrefix.Length..]),
            _ => null,
        };

    private static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    private WebReply Catalog()
    {
        var bundles = Tables()
            .Select(table => new JsonObject
            {
                ["address"] = table.Address,
                ["sha256"] = Hash(table.Bytes),
                ["size"] = table.Bytes.Length,
            });
        return WebReply.Json(new JsonObject { ["bundles"] = new JsonArray([.. bundles]) });
    }

    /// <summary>
    /// The comparison is exact, so the hash must be in lower-case hex.
    /// </summary>
    private WebReply? Bundle(string hash) =>
        Tables()
            .Where(table => Hash(table.Bytes) == hash)
            .Select(table => new WebReply(table.Bytes, "application/octet-stream"))
            .FirstOrDefault();

    private IEnumerable<(string Address, byte[] Bytes)> Tables() =>
        Directory
            .EnumerateFiles(folder, "*" + Extension, SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file =>
                (Path.GetRelativePath(folder, file)[..^Extension.Length].Replace('\\', '/'), File.ReadAllBytes(file))
            );
}
