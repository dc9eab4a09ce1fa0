using Cardvale.Client;
using static Cardvale.Client.Kit;

namespace Cardvale.Desktop;

/// <summary>The social lists at their longest: a thousand friends, a thousand club members, ten thousand messages.</summary>
sealed partial class BenchPlay
{
    const uint FirstUser = 9_000_001;

    IEnumerable<Wait> SocialLists()
    {
        foreach (var step in ListRatio("friends", 1000, FriendRows))
            yield return step;
        foreach (var step in ListRatio("members", 1000, MemberRows))
            yield return step;
        foreach (var step in ListRatio("chat", 10_000, Conversation))
            yield return step;
        foreach (var step in ReopenChat())
            yield return step;
    }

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
            foreach (var suffix in new[] { "_median_ms", "_p99_ms", "_update_ms" })
                results.Remove($"{key}{size}{suffix}");
            canvas.Destroy();
            yield return Wait.RealSeconds(0.3f);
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
