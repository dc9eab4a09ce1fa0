using System.Globalization;

namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    public static Node NewBalloonChat() => New("Prefabs/BalloonChat");

    /// <summary>A message of the chat window in the style of its kind, under a parent; none for a kind it lacks.</summary>
    public static ChatBubble? NewChatBubble(Node parent, ControlChatWrapper.ChatBubbleType bubbleType) =>
        Enum.IsDefined(bubbleType)
            ? New(ControlChatWrapper.TemplateOf(bubbleType), parent).Require<ChatBubble>()
            : null;

    /// <summary>A ready-made line of the quick-chat wheel: a tap sends it and closes the wheel.</summary>
    public static Node NewChatWheelMsg(Node panel, uint number)
    {
        var name = $"chatwheel_msg_{number.ToString(CultureInfo.InvariantCulture)}";
        var entry = New("Prefabs/UI/ChatWheelMsgButton", panel).Named(name);
        entry["Text"].Require<DetectTextLang>().SetKey(name);
        entry
            .Require<Button>()
            .Pressable(() =>
            {
                NetworkHelper.SendRoomChatWheel(number);
                Helper.LogFirebase(name);
                panel.GetInAncestors<ChatWheelPanel>()?.Close();
            });
        return entry;
    }
}
