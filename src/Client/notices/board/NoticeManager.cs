namespace Cardvale.Client;

public static partial class Kiv
{
    /// <summary>
    /// Loads the notice board: a version file names the folder of the current content, whose config.yaml lays out the
    /// pages and names their pictures. Loading ends once, with the layout or with an error.
    /// </summary>
    public static partial class NoticeManager
    {
        public const string PLATFORM_NOT_FOUND = "platform_not_found";
        public const string LOAD_DATA_FAILED = "load_data_failed";

        static bool _IsSetupReady;
        static bool _IsLoadReady;
        static bool _Show;
        static bool _Loading;
        static NoticeData? _Data;
        static string _Base = "";
        static Action<string?, Node?>? _OnComplete;
        static readonly Dictionary<string, Action<Action<Sprite?>>> _Image = [];
        static readonly Dictionary<string, Sprite> _ImageSprite = [];
        static readonly List<Sprite> _CreatedTexture = [];
        static string? _Error;
        static Action? _OnReady;

        public static string? Error => _Error;

        public static NoticeData? Data => _Data;

        /// <summary>The pictures delivered for the current showing.</summary>
        public static IReadOnlyDictionary<string, Sprite> Sprites => _ImageSprite;

        public static void Setup(string path, Action? on_ready)
        {
            if (_IsSetupReady || _Loading)
                return;
            (_Loading, _OnReady) = (true, on_ready);
            LoadVersion(path);
        }

        public static int Count() => _Data?.page.Count ?? 0;

        public static List<string> GetPagesName() => [.. _Data?.page.Select(page => page.name ?? "") ?? []];

        public static bool IsReady() => _IsSetupReady;

        public static bool IsShowReady() => _IsLoadReady;

        public static void Clear()
        {
            (_IsSetupReady, _IsLoadReady, _Loading, _OnComplete, _Error) = (false, false, false, null, null);
            _Image.Clear();
            _ImageSprite.Clear();
        }

        static void LoadVersion(string path) =>
            WebLoader.LoadURLDynamic(
                path,
                [new((request, _) => OnVersion(request.Text))],
                [new((_, _) => Fail(LOAD_DATA_FAILED))],
                WebLoader.Flag.IMMEDIATELY
            );

        static void OnVersion(string body)
        {
            // A body that is not JSON would leave loading unfinished for good; it counts as a failed load.
            var version = Yaml.ParseOrMissing(body);
            if (!version.IsMapping)
            {
                Log.Warning($"Notice: the version file is unreadable => {body}");
                Fail(LOAD_DATA_FAILED);
                return;
            }
            var source = new SourcePath(version["android"].Text);
            if (source.Url == "")
            {
                Log.Warning($"Notice: Error!! current platform not found => {(body == "" ? "[IsNullOrEmpty]" : body)}");
                Fail(PLATFORM_NOT_FOUND);
                return;
            }
            _Base = source.Url;
            ConsoleLog.Write("news", $"Notice: get version: {_Base}");
            LoadData();
        }

        // The layout is asked for again after every failure, for as long as it takes.
        static void LoadData() =>
            WebLoader.LoadURLDynamic(
                $"{_Base}/config.yaml",
                [new((request, _) => OnLayout(request.Text))],
                WebLoader.Flag.IMMEDIATELY
            );

        static void OnLayout(string text)
        {
            try
            {
                _Data = ReadLayout(text);
            }
            catch (FormatException error)
            {
                // A layout that cannot be read would keep the board loading for the rest of the run.
                Log.Error($"{error.Message}\n config data : \n{text}");
                _Data = null;
                Fail(LOAD_DATA_FAILED);
                return;
            }
            _Image.Clear();
            foreach (var name in Pictures(_Data))
                _Image.TryAdd(name, deliver => LoadImage(_Base, name, deliver));
            OnLoadComplete();
        }

        static IEnumerable<string> Pictures(NoticeData data) =>
            from page in data.window is null ? data.page : data.page.Prepend(data.window)
            from image in page.images.Concat(page.buttons.Select(button => button.image))
            where image.image is not null
            select image.image;

        static void Fail(string error)
        {
            _Error = error;
            OnLoadComplete();
        }

        static void OnLoadComplete()
        {
            (_IsSetupReady, _Loading) = (true, false);
            Log.Guard(() => _OnReady?.Invoke());
            if (_Show)
                DoShow();
        }
    }
}
