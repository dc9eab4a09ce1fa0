using System.Globalization;

namespace Cardvale.Client;

/// <summary>The lines of a table's chat, in a list that both chat forms use, filtered by channel.</summary>
public sealed class ControlChat : Component
{
    public enum MessageType
    {
        TEXT_LEFT = 0,
        TEXT_RIGHT = 1,
        COMPLEX_LEFT = 2,
        COMPLEX_RIGHT = 3,
        ROOM_CHAT = 4,
        ROOM_CHAT_SYSTEM = 5,
        ROOM_TOP_CHAT = 6,
        ROOM_TOP_CHAT_SYSTEM = 7,
    }

    public const float YMinDefault = 75;
    static readonly string[] CHANNEL_TO_TAG = ["chat_normal", "chat_system"];

    readonly List<Node> _ChatMessage = [];
    int _ActiveChannel = -1;
    int _Limit = -1;

    public Node _Content { get; set; } = null!;
    public ScrollView? _ScrollRect { get; set; }

    public IReadOnlyList<Node> GetMessage() => _ChatMessage;

    public void Setup(int limit) => _Limit = limit;

    /// <summary>Whether the channel shown has a line.</summary>
    public bool ShowsAny()
    {
        foreach (var line in _ChatMessage)
            if (line.Active)
                return true;
        return false;
    }

    /// <summary>A player's line: shown as it was typed, never as markup.</summary>
    public Node AddMessage(uint msg_id, string content, MessageType type, int channel, long time, int index) =>
        CreateMessage(msg_id, type, channel, index, line => Fill(line, content, rich: true, time));

    /// <summary>
    /// A line that the game or the server wrote: a rich message, a key, or else a line that the table already composed
    /// in the player's language, whose values are escaped, and which would show as nothing if it were taken for a key.
    /// </summary>
    public Node AddMessageComplex(uint msg_id, string content, MessageType type, int channel, long time, int index) =>
        CreateMessage(
            msg_id,
            type,
            channel,
            index,
            line =>
            {
                // A composed line such as "Your cards: A J" reads as a mapping too, but one without a key.
                var rich = ComplexMessage.Get(content) is { Code: not "" } found ? found : null;
                if (rich is null && !Localization.Has(content))
                {
                    Fill(line, Helper.ShowSuits(content), rich: true, time);
                    return;
                }
                var text = line["Balloon/Text"];
                var label = text.Get<DetectTextLang>() ?? text.Add(new DetectTextLang());
                if (rich is not null)
                    label.SetKeyFormat(rich.Code, rich.Params?.Select(Escaped).ToArray());
                else
                    label.SetKey(content);
                ShowTime(line, time);
            }
        );

    // The values of a line may be players' names; the others are cards' names, whose suits are shown filled.
    static object Escaped(object value) => value is string text ? Helper.ShowSuits(Markup.Escape(text)) : value;

    public void FilterChannel(int channel)
    {
        _ActiveChannel = channel;
        foreach (var line in _ChatMessage)
            line.Active = IsShown(line);
        ScrollToBottom();
    }

    public void RemoveObjectByMessageID(uint msg_id)
    {
        var name = msg_id.ToString(CultureInfo.InvariantCulture);
        foreach (var line in _ChatMessage.Where(line => line.Name == name).ToList())
        {
            _ChatMessage.Remove(line);
            line.Destroy();
        }
    }

    public void ClearMessage()
    {
        foreach (var line in _ChatMessage)
            line.Destroy();
        _ChatMessage.Clear();
    }

    Node CreateMessage(uint msg_id, MessageType type, int channel, int index, Action<Node> fill)
    {
        var line = Templates.Instantiate($"Prefabs/ChatMessageStyle/{type.ToString().ToLowerInvariant()}", _Content)!;
        if (index != -1)
            line.SiblingIndex = index;
        line.Name = msg_id.ToString(CultureInfo.InvariantCulture);
        line.Tag = channel is >= 0 and < 2 ? CHANNEL_TO_TAG[channel] : Node.Untagged;
        line.Active = IsShown(line);
        _ChatMessage.Insert(index == -1 ? _ChatMessage.Count : Math.Min(index, _ChatMessage.Count), line);
        fill(line);
        if (_Limit > 0 && _ChatMessage.Count > _Limit)
        {
            var oldest = _ChatMessage[0];
            _ChatMessage.RemoveAt(0);
            oldest.Destroy();
        }
        if (index == -1)
            ScrollToBottom();
        return line;
    }

    bool IsShown(Node line)
    {
        if (_ActiveChannel < 0 || _ActiveChannel >= CHANNEL_TO_TAG.Length)
            return true;
        return line.Tag == CHANNEL_TO_TAG[_ActiveChannel];
    }

    void ScrollToBottom()
    {
        if (_ScrollRect is null)
            return;
        LayoutPass.Flush();
        _ScrollRect.ScrollToEnd();
    }

    static void Fill(Node line, string content, bool rich, long time)
    {
        var text = line["Balloon/Text"].Require<Text>();
        text.Rich = rich;
        text.Value = content;
        ShowTime(line, time);
    }

    static void ShowTime(Node line, long time)
    {
        if (line.Find("ChatTextTime") is { } label)
            label.Require<Text>().Value = string.Format(
                CultureInfo.InvariantCulture,
                "{0:dd/MM/yyyy HH:mm}",
                DateTimeOffset.FromUnixTimeMilliseconds(time).ToLocalTime()
            );
    }

    [Family]
    static void Register()
    {
        foreach (var type in Enum.GetValues<MessageType>())
            Templates.Add(
                $"Prefabs/ChatMessageStyle/{type.ToString().ToLowerInvariant()}",
                () =>
                    Line(
                        type is MessageType.ROOM_TOP_CHAT or MessageType.ROOM_TOP_CHAT_SYSTEM,
                        type is MessageType.ROOM_TOP_CHAT_SYSTEM
                    )
            );
    }

    /// <summary>Two lines of the top bar's strip.</summary>
    public const float TopLinesHigh = 52;

    // A player's line is a balloon on a light ground, where the seats' chat colours read. The table's own news in the
    // top bar, what a seat last did, is quiet words on the bar's dark pill.
    static Node Line(bool top, bool news = false)
    {
        // The strip's two lines keep a margin from its edges at the least size, in Thai as well.
        var text = Words("", top ? 18 : 21)
            .Tint(news ? Theme.Quiet : Theme.Ink)
            .Set<Text>(t => (t.Wrap, t.Ellipsis, t.Alignment) = (true, top, Anchor.Left))
            // What players say, in whatever language they say it.
            .InItsOwnLanguage()
            .Named("Text");
        // In the top bar's strip a line takes two lines at most, and is cut short after them.
        if (top)
            text.AtMost(height: TopLinesHigh);
        var balloon = Row(text.FillWidth()).Named("Balloon").Pad(14, top ? 2 : 5).FillWidth();
        if (!news)
            balloon.Backed(new ShapeStyle(Theme.Paper, 14));
        return Column(balloon).Named("Line").Gap(0).FillWidth();
    }
}
