using System.Text;

namespace Cardvale.Client;

/// <summary>Pictures from the web: the best one at hand is returned at once, and a fresh one is fetched when due.</summary>
public static partial class ImageManager
{
    static Sprite? _DefaultImage;
    static Sprite? _DefaultImageGC;
    static Sprite? _DefaultImageGPGS;

    public enum Mode
    {
        WWW,
        FB,
        LINE,
        GC,
        GPGS,
    }

    public interface IImageData
    {
        Mode mode { get; }
    }

    public sealed record WebImageData(string url) : IImageData
    {
        public Mode mode => Mode.WWW;
    }

    public static void Setup(Sprite? image, Sprite? image_gc = null, Sprite? image_gpgs = null) =>
        (_DefaultImage, _DefaultImageGC, _DefaultImageGPGS) = (image, image_gc ?? image, image_gpgs ?? image);

    public static void Cleanup() => Setup(null);

    /// <param name="success">Hears of a fresh picture once it has been downloaded and found to be one.</param>
    /// <param name="default_null">Asks for null in place of the default picture.</param>
    public static Sprite? RequestImage(
        IImageData data,
        Action<Sprite>? success,
        WebLoader.Flag flag = WebLoader.Flag.IMMEDIATELY,
        bool default_null = false
    )
    {
        var key = data switch
        {
            WebImageData { url.Length: > 0 } web => $"www_{StableHash(web.url)}",
            FBImageData { facebook_id.Length: > 0 } account => account.Key,
            WebImageData or FBImageData => throw new KivException("RequestImage: Error context is NULL or Empty"),
            _ => null,
        };
        if (key is null)
            return data.mode switch
            {
                Mode.GC => _DefaultImageGC,
                Mode.GPGS => _DefaultImageGPGS,
                _ => _DefaultImage,
            };
        if (!CacheImage.Find(key))
            Download(data, key, success, flag);
        return CacheImage.Get(key) ?? (default_null ? null : _DefaultImage);
    }

    /// <summary>The picture in a PNG or JPEG file; null when the bytes are none.</summary>
    public static Sprite? GetTexture(byte[] bytes) => Sprite.Decode(bytes);

    static int StableHash(string text) => BitConverter.ToInt32(Sha256.Of(Encoding.UTF8.GetBytes(text)));

    static void Download(IImageData data, string key, Action<Sprite>? success, WebLoader.Flag flag)
    {
        if (data is FBImageData account)
            RequestFBImage(account, Fetch, flag);
        else
            Fetch(((WebImageData)data).url);

        void Fetch(string url)
        {
            if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
                WebLoader.LoadURLDynamic(
                    url,
                    [new((request, _) => LoadImageComplete(key, request.Data, success))],
                    [new((_, _) => Download(data, key, success, flag))],
                    flag
                );
        }
    }

    static void LoadImageComplete(string key, byte[] bytes, Action<Sprite>? success) =>
        Background.Run(
            () => GetTexture(bytes),
            picture =>
            {
                if (picture is null)
                    return;
                CacheImage.Set(key, picture);
                success?.Invoke(picture);
            }
        );
}
