using System.Runtime.CompilerServices;

namespace Cardvale.Client;

/// <summary>A photo link, and the size at which to show it.</summary>
public sealed record GamePortrait(string photo, Vector2 size);

public static partial class Helper
{
    // A reused widget may have moved on to another player by the time a download arrives.
    static readonly ConditionalWeakTable<Image, ImageManager.IImageData> awaitedPhotos = [];
    static Sprite? DefaultPlayerImage;

    public static Sprite? LoadAvatar(string? name = null) =>
        (name is null or "" or "guest" ? null : LoadSprite("Avatar/" + name)) ?? LoadSprite("Avatar/default");

    public static Sprite? GetDefaultPlayerImage() => DefaultPlayerImage ??= LoadSprite("default_image");

    /// <summary>Shows the picture of a photo link: "img://name", "fb://id" or a web address. A download shows later.</summary>
    public static void GetPhotoFromLink(string? link, Image target, Vector2? size = null)
    {
        awaitedPhotos.Remove(target);
        target.Sprite = LoadAvatar();
        if (string.IsNullOrEmpty(link))
            return;
        switch (link.Split("://", StringSplitOptions.RemoveEmptyEntries))
        {
            case ["img", var name, ..]:
                target.Sprite = LoadAvatar(name);
                break;
            case ["fb", { Length: <= 64 } id] when id.All(char.IsAsciiLetterOrDigit):
                Download(NewFBImageData(id, size ?? new(120, 120)), target);
                break;
            case ["http" or "https", _, ..]:
                Download(NewWebImageData(link), target);
                break;
            default:
                Log.Error("Photo URL Error: " + link);
                break;
        }
    }

    public static ImageManager.WebImageData NewWebImageData(string url) => new(url);

    public static ImageManager.FBImageData NewFBImageData(string facebook_id, Vector2 size) =>
        new(facebook_id, size, $"{PluginInfo.FacebookAppId}|{PluginInfo.FacebookClientToken}");

    /// <summary>A node, still off stage, that shows the portrait.</summary>
    public static Node GetPortrait(GamePortrait portrait)
    {
        var node = new Node("ObjectPortrait") { Size = portrait.size };
        GetPhotoFromLink(portrait.photo, node.Add<Image>(), portrait.size);
        return node;
    }

    static void Download(ImageManager.IImageData photo, Image target)
    {
        awaitedPhotos.Add(target, photo);
        target.Sprite =
            ImageManager.RequestImage(
                photo,
                sprite =>
                {
                    if (target.IsAlive && awaitedPhotos.TryGetValue(target, out var awaited) && awaited.Equals(photo))
                        target.Sprite = sprite;
                }
            ) ?? target.Sprite;
    }
}
