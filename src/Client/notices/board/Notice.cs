namespace Cardvale.Client;

public static partial class Kiv
{
    /// <summary>The notice board as the game sees it: set up once, shown on request, with a count of unread pages.</summary>
    public static class Notice
    {
        public const float PAGE_RATIO = 1.7777778f;

        public static NoticeNotify Notify { get; } = new();

        /// <summary>Loads the board from the version file's address; once loaded, does nothing.</summary>
        public static void Setup(string path, Action? on_ready = null)
        {
            if (NoticeManager.IsReady())
                return;
            NoticeManager.Setup(
                path,
                () =>
                {
                    Notify.Setup(NoticeManager.GetPagesName());
                    Notify.NoticeReady.SetValue((uint)NoticeManager.Count());
                    on_ready?.Invoke();
                }
            );
        }

        public static void Show(Action? on_complete, float ratio = PAGE_RATIO) =>
            Show(_ => on_complete?.Invoke(), ratio);

        /// <summary>The callback gets the error, or null once the board is on screen.</summary>
        public static void Show(Action<string?>? on_complete = null, float ratio = PAGE_RATIO) =>
            NoticeManager.Show(
                (error, board) =>
                {
                    if (board?.GetInChildren<NoticeCarousel>() is { } slider)
                        slider.Setup(Notify.DoRead, ratio);
                    on_complete?.Invoke(error);
                }
            );

        public static bool IsReady() => NoticeManager.IsReady();

        public static bool IsShowReady() => NoticeManager.IsShowReady();

        /// <summary>A new, inactive page from the delivered pictures; null before they have arrived.</summary>
        public static Node? GetPage(int index) =>
            !NoticeManager.IsShowReady() || NoticeManager.Data is not { } data || index < 0 || index >= data.page.Count
                ? null
                : NoticeManager.CreateNoticePage(
                    "slider",
                    $"{index}",
                    data.page_size,
                    data.page[index],
                    NoticeManager.Sprites
                );

        /// <summary>Puts the pictures delivered now on a page built earlier for the page at an index.</summary>
        public static void Repaint(Node obj, int index)
        {
            if (NoticeManager.Data is { } data && index >= 0 && index < data.page.Count)
                NoticeManager.Repaint(obj, data.page[index], NoticeManager.Sprites);
        }

        public static int Count() => NoticeManager.Count();

        public static List<string> GetPagesName() => NoticeManager.GetPagesName();

        public static void Clear() => NoticeManager.Clear();
    }

    /// <summary>How many pages the board has, and how many of them the player has not seen.</summary>
    public sealed class NoticeNotify
    {
        // Page names come from the web side; on their own they could overwrite any other setting of the game.
        public const string READ_PREFIX = "notice-read.";

        public PubSubValue<uint> NoticeReady { get; } = new(0);
        public PubSubValue<uint> UnreadTotal { get; } = new(0);
        public List<string> Keys { get; private set; } = [];

        public void Setup(List<string> keys)
        {
            Keys = [.. keys];
            DoUpdate();
        }

        public void DoRead(string key)
        {
            Preferences.SetInt(READ_PREFIX + key, 1);
            DoUpdate();
        }

        public void DoUpdate() => UnreadTotal.SetValue((uint)Keys.Count(key => !Preferences.Has(READ_PREFIX + key)));
    }
}
