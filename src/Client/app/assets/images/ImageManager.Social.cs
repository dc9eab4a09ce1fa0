using System.Globalization;
using System.Text;

namespace Cardvale.Client;

// A profile picture's address must first be asked of the social network's graph service.
public static partial class ImageManager
{
    /// <param name="size">In pixels; zero stands for 100 by 100.</param>
    public sealed record FBImageData(string facebook_id, Vector2 size = default, string access_token = "") : IImageData
    {
        const int DefaultSide = 100;

        public Mode mode => Mode.FB;

        internal int Width => size == default ? DefaultSide : (int)size.X;
        internal int Height => size == default ? DefaultSide : (int)size.Y;
        internal string Key => $"fb_{facebook_id}_{Width}x{Height}";
    }

    /// <summary>Asks for the address of the account's picture, in the size of the request, and fetches it.</summary>
    static void RequestFBImage(FBImageData account, Action<string> fetch, WebLoader.Flag flag) =>
        RequestFBImageURL(account.facebook_id, account.Width, account.Height, fetch, flag, account.access_token);

    /// <summary>Does not call back when the request fails, or when no graph service is set.</summary>
    public static void RequestFBImageURL(
        string facebook_id,
        int width,
        int height,
        Action<string> success,
        WebLoader.Flag flag = WebLoader.Flag.IMMEDIATELY,
        string facebook_access_token = ""
    )
    {
        var path =
            $"{Uri.EscapeDataString(facebook_id)}/picture?g"
            + (width > 0 ? $"&width={width}" : "")
            + (height > 0 ? $"&height={height}" : "")
            + "&redirect=false"
            + (facebook_access_token != "" ? $"&access_token={Uri.EscapeDataString(facebook_access_token)}" : "");
        if (Settings.Join(Settings.Current.Services.Graph, path) is not "" and var url)
            WebLoader.LoadURLDynamic(url, [new(OnAnswer)], [new(OnFailure)], flag);

        void OnAnswer(WebRequest request, object?[]? _)
        {
            if (Yaml.ParseOrMissing(request.Text) is not { IsMapping: true } answer)
                return;
            if (answer["data"]["url"].Text is not "" and var pictureUrl)
                success(DecodeHtmlChars(pictureUrl));
            else
                throw new KivException("RequestFBImageURL: Error!! url is NULL or Empty");
        }

        void OnFailure(WebRequest request, object?[]? _) => Log.Info($"error: {request.Error} (RequestFBImage)");
    }

    /// <summary>Replaces hexadecimal character references. One that is malformed only loses its opening.</summary>
    public static string DecodeHtmlChars(string text)
    {
        var pieces = text.Split("&#x");
        var decoded = new StringBuilder(pieces[0]);
        foreach (var piece in pieces.Skip(1))
        {
            if (
                piece.Split(';', 2) is [var hex, var rest]
                && ushort.TryParse(hex, NumberStyles.HexNumber, null, out var code)
            )
                decoded.Append((char)code).Append(rest);
            else
            {
                Log.Info("A character reference in a picture's address is not hexadecimal.");
                decoded.Append(piece);
            }
        }
        return decoded.ToString();
    }
}
