using System.Text.Json;

namespace Cardvale.Client;

/// <summary>
/// Referral invitations: a link that carries the inviter's name, picture and code, handed to the share sheet, and
/// codes to and from the clipboard.
/// </summary>
public static class RefCodeHelper
{
    const int PictureSide = 270;

    /// <summary>Filled by the caller.</summary>
    public sealed record RefCodeParams(
        string lumoraId,
        int userId,
        string displayName,
        string header,
        string label,
        string message
    );

    /// <summary>Carried in the link; its fields are written in this order.</summary>
    public sealed record ReferralPostData(string name, string picture, string referral_code);

    static string? _ImageURL;

    /// <summary>A Facebook player's first share waits for the picture's address; it never opens if none comes.</summary>
    public static void DoShareReferralCode(RefCodeParams refParams)
    {
        if (_ImageURL is null)
        {
            if (FacebookLogin.IsLoggedIn)
            {
                ImageManager.RequestFBImageURL(
                    FacebookLogin.GetFacebookID(),
                    PictureSide,
                    PictureSide,
                    url =>
                    {
                        _ImageURL = url;
                        ShareReferralCode(refParams, EncodeReferralID(refParams.userId), url);
                    }
                );
                return;
            }
            if (LineLogin.IsLogin())
                _ImageURL = LineLogin.GetPictureUrl();
        }
        ShareReferralCode(refParams, EncodeReferralID(refParams.userId), _ImageURL);
    }

    public static void ShareReferralCode(RefCodeParams refParams, string referralCode, string? imageUrl) =>
        Native.ShareText(
            refParams.message
                + " : "
                + InvitationLink(refParams.lumoraId, refParams.displayName, referralCode, imageUrl),
            refParams.header,
            refParams.label
        );

    /// <summary>The link of the publisher's short-link service, or of the web entry point when none is set.</summary>
    public static string InvitationLink(string lumoraId, string name, string referralCode, string? imageUrl)
    {
        var host = Settings.Current.Services.Referral is not "" and var referral ? referral : Settings.Current.Web;
        var path = $"r.php/{Uri.EscapeDataString(lumoraId)}/invite?data={Payload(name, referralCode, imageUrl)}";
        return Settings.Join(host, path);
    }

    /// <summary>The link's data: Base64 of the JSON, its "+", "/" and "=" escaped.</summary>
    public static string Payload(string name, string referralCode, string? imageUrl) =>
        Helper
            .Base64Encode(JsonSerializer.Serialize(new ReferralPostData(name, imageUrl ?? "", referralCode), Json))
            .Replace("+", "%2B", StringComparison.Ordinal)
            .Replace("/", "%2F", StringComparison.Ordinal)
            .Replace("=", "%3D", StringComparison.Ordinal);

    // Compact, and names in any script kept as they are: the escaping of the Base64 keeps the link safe.
    static readonly JsonSerializerOptions Json = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void ClearImageURL() => _ImageURL = null;

    public static string EncodeReferralID(int id) => Helper.EncodeReferralID(id);

    public static int DecodeReferralID(string code) => Helper.DecodeReferralID(code);

    public static void GetReferralCodeFromClipboard(Action<string> onGotString) =>
        onGotString(Native.GetStringFromPasteboard());

    public static void SetReferralCodeToClipboard(string text) => Native.SetStringToPasteboard(text);
}
