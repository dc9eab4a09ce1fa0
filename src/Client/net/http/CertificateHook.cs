using System.Net.Security;

namespace Cardvale.Client;

/// <summary>The one place that decides whom an HTTP request trusts and where it finally goes.</summary>
public static class CertificateHook
{
    /// <summary>None, so the standard validation applies.</summary>
    public static RemoteCertificateValidationCallback? newCertificateHandler() => null;

    public static string URLConverter(string url) => url;
}
