using Cardvale.Client;
using static Cardvale.Client.Kit;

namespace Cardvale.Desktop;

/// <summary>
/// The game's lists at their longest: a thousand friends, club members and leaderboard rows, ten thousand messages.
/// </summary>
sealed partial class BenchPlay
{
    const uint FirstUser = 9_000_001;

    /// <summary>Each list that is scrolled at its longest against 20 rows, by the name of its scene.</summary>
    static readonly (string Key, int Count, Func<int, Node> Build)[] Lists =
    [
        ("friends", 1000, FriendRows),
        ("members", 1000, MemberRows),
        ("leaderboard", 1000, LeaderboardRows),
        ("chat", 10_000, Conversation),
    ];

    IEnumerable<Wait> SocialLists()
    {
        foreach (var (key, count, build) in Lists)
        foreach (var step in ListRatio(key, count, build))
            yield return step;
        foreach (var step in ReopenChat())
            yield return step;
    }

    /// <summary>The list of this scene's name, scrolled at its longest against 20 rows, if it is one.</summary>
    IEnumerable<Wait>? ListScene(string scene) =>
        scene == "rows" ? Rows()
        : Lists.FirstOrDefault(list => list.Key == scene) is { Build: not null } list
            ? ListRatio(list.Key, list.Count, list.Build)
        : null;

    /// <summary>Scrolls the list of many against the list of 20, and keeps the ratio of their median frames.</summary>
    IEnumerable<Wait> ListRatio(string key, int count, Func<int, Node> build)
    {
        var medians = new Dictionary<int, double>();
        foreach (var size in (int[])[20, count])
        {
            var canvas = ListCanvas(build(size));
            yield return Wait.RealSeconds(0.5f);
            foreach (var step in Scrolling($"{key}{size}", canvas.GetInChildren<ScrollView>()))
                yield return step;
            medians[size] = results[$"{key}{size}_median_ms"];
            Console.WriteLine(
                $"{key}, {size:N0} rows: median frame {medians[size]:0.00} ms, update and layout "
                    + $"{results[$"{key}{size}_update_ms"]:0.00} ms"
            );
            foreach (var suffix in new[] { "_median_ms", "_p99_ms", "_update_ms" })
                results.Remove($"{key}{size}{suffix}");
            Memory($"{size:N0} {key}");
            canvas.Destroy();
            yield return Wait.RealSeconds(0.3f);
            // What the list leaves behind once it is gone: a full collection tells garbage from what is still held.
            Console.WriteLine(
                $"Once the {key} list of {size:N0} is gone, the managed heap holds {GC.GetTotalMemory(forceFullCollection: true) >> 20} MB of live objects."
            );
        }
        results[$"{key}_ratio"] = medians[count] / Math.Max(medians[20], 0.001);
    }

    /// <summary>
    /// The longest frame from handing a conversation of ten thousand messages to the chat again until it shows, as
    /// when the player goes back to it from another one: the chat that shows it stays, and only the conversation is
    /// refilled. The first opening is not counted.
    /// </summary>
    IEnumerable<Wait> ReopenChat()
    {
        var messages = Messages(10_000);
        var canvas = ListCanvas(ControlChatWrapper.Layout("chat_hint"));
        var chat = canvas.GetInChildren<ControlChatWrapper>()!;
        var longest = 0.0;
        for (var trip = 0; trip < 4; trip++)
        {
            chat.Setup(Messages(3));
            yield return Wait.RealSeconds(0.3f);
            FrameStats.Clear();
            FrameStats.Recording = trip > 0;
            chat.Setup(messages);
            for (var frame = 0; frame < 10; frame++)
                yield return Wait.Frame;
            FrameStats.Recording = false;
            longest = Math.Max(longest, FrameStats.Frames.DefaultIfEmpty(0).Max());
        }
        canvas.Destroy();
        results["chat_open_ms"] = longest;
    }

    static Node ListCanvas(Node list)
    {
        var canvas = ScreenCanvas(
            "BenchRows",
            SortingLayer.Tutorial,
            Box("Panel", list.Fill()).Stretch(new(200, 60)).Backed(Theme.Plate)
        );
        var sorting = canvas.Require<Canvas>();
        (sorting.Mode, sorting.Order) = (RenderMode.Overlay, 9000);
        return canvas.SetParent(null);
    }

    static Node FriendRows(int count)
    {
        var list = ScrollList(out var content);
        for (var i = 0; i < count; i++)
            GameObjectFactory.NewFriendEntry(content).Setup(FirstUser + (uint)(i % 24), FriendEntry.Preset.FRIEND);
        return list;
    }

    static Node MemberRows(int count)
    {
        var list = ScrollList(out var content);
        for (var i = 0; i < count; i++)
        {
            var row = GameObjectFactory.NewClubMemberEntry(content);
            row.SetData(FirstUser + (uint)(i % 24), new((uint)(i % 5), 5, i % 7 != 0, count - i, i % 40));
            row.SetPreset(i == 0 ? ClubDisplay.Status.OWNER : ClubDisplay.Status.MEMBER, isMeOwner: false);
        }
        return list;
    }

    static Node LeaderboardRows(int count)
    {
        var list = ScrollList(out var content);
        for (var i = 0; i < count; i++)
            LeaderBoardRankEntry
                .Layout()
                .SetParent(content)
                .Require<LeaderBoardRankEntry>()
                .SetData(
                    (int)(FirstUser + (uint)(i % 24)),
                    (uint)i,
                    (ulong)(count - i) * 1250,
                    RankCategory.POKER,
                    null
                );
        return list;
    }

    static Node Conversation(int count)
    {
        var chat = ControlChatWrapper.Layout("chat_hint");
        chat.Require<ControlChatWrapper>().Setup(Messages(count));
        return chat;
    }

    /// <summary>Newest first, as the chat model keeps them.</summary>
    static List<DataStruct.ChatMessage> Messages(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => new DataStruct.ChatMessage
                {
                    fromType = DataStruct.ChatMessage.MessageType.USER,
                    fromId = i % 3 == 0 ? 0 : FirstUser,
                    isAlignRight = i % 3 == 0,
                    msgId = (uint)(count - i),
                    msgTime = 1_700_000_000 - (uint)i * 60,
                    content = i % 2 == 0 ? "See you at the Dummy table tonight?" : "สวัสดีค่ะ เล่นดัมมี่กันไหม",
                }),
        ];
}
