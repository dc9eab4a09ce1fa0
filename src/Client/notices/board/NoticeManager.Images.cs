namespace Cardvale.Client;

public static partial class Kiv
{
    public static partial class NoticeManager
    {
        /// <summary>Pictures are kept on the disk for good: a changed picture needs a new name or a new folder.</summary>
        public static string CacheFolder => Path.Combine(Stage.Host.DataFolder, "cache", "notice");

        /// <summary>
        /// Delivers every picture of the layout, then calls back with them. A picture that cannot be had is left out,
        /// so that one broken file does not keep the board from opening.
        /// </summary>
        public static void LoadImages(Action<IReadOnlyDictionary<string, Sprite>> on_load_images_complete)
        {
            _ImageSprite.Clear();
            var waiting = _Image.Count;
            if (waiting == 0)
            {
                on_load_images_complete(_ImageSprite);
                return;
            }
            foreach (var (name, load) in _Image.ToList())
                load(sprite =>
                {
                    if (sprite is not null)
                        _ImageSprite[name] = sprite;
                    if (--waiting == 0)
                        on_load_images_complete(_ImageSprite);
                });
        }

        /// <summary>
        /// The picture from the disk when it is there, else from the web, which also stores it. A page's picture holds
        /// its text, so it is asked for in the player's language: the web side answers with that language's picture
        /// where it has one. The language is part of the address, and so of the cache file's name.
        /// </summary>
        public static void LoadImage(string @base, string name, Action<Sprite?> callback)
        {
            var address = InLanguage($"{@base}/{name}", Localization.GetCurrentLanguage());
            var file = CacheImage(address);
            if (ReadCache(file) is { } cached)
            {
                _CreatedTexture.Add(cached);
                callback(cached);
                return;
            }
            WebLoader.LoadURLDynamic(
                address,
                [new((request, _) => callback(Downloaded(request, file)))],
                [new((_, _) => callback(null))],
                WebLoader.Flag.IMMEDIATELY
            );
        }

        /// <summary>The address of a picture in a language; as it stands where no language is set.</summary>
        public static string InLanguage(string address, string language) =>
            language == "" ? address : $"{address}?lang={Uri.EscapeDataString(language)}";

        /// <summary>
        /// Delivers the pictures again, in the language that the player has now, and calls back once they are all in.
        /// </summary>
        public static void ReloadImages(Action on_reloaded)
        {
            if (!_IsLoadReady)
                return;
            LoadImages(_ => on_reloaded());
        }

        /// <summary>The cache file of an address: a hash of it that every run computes alike.</summary>
        public static string CacheImage(string address)
        {
            var hash = 2166136261u;
            foreach (var unit in address)
                hash = (hash ^ unit) * 16777619u;
            return Path.Combine(CacheFolder, $"{(int)hash}.png");
        }

        static Sprite? Downloaded(WebRequest request, string file)
        {
            if (Sprite.Decode(request.Data, Path.GetFileName(file)) is not { } picture)
            {
                Log.Warning($"Notice: not a picture: {request.Url}");
                return null;
            }
            try
            {
                Directory.CreateDirectory(CacheFolder);
                SafeFile.Write(file, picture.ToPng((int)picture.Size.X, (int)picture.Size.Y));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Notice: cannot keep {file}: {error.Message}");
            }
            _CreatedTexture.Add(picture);
            return picture;
        }

        static Sprite? ReadCache(string file)
        {
            try
            {
                return File.Exists(file) ? Sprite.Decode(File.ReadAllBytes(file), Path.GetFileName(file)) : null;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Notice: cannot read {file}: {error.Message}");
                return null;
            }
        }

        static void ReleaseImages()
        {
            _CreatedTexture.Clear();
            _ImageSprite.Clear();
        }
    }
}
