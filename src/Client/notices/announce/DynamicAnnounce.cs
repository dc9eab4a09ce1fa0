namespace Cardvale.Client;

public enum LobbyMessageType
{
    SINGLE = 0,
    REPEATED = 1,
}

/// <summary>The lobby's standing message in both languages, replaced whole by each new one.</summary>
public sealed record LobbyMessage(LobbyMessageType type, string thMessage, string engMessage);

/// <summary>A text key with its arguments, or a plain message: what a banner shows.</summary>
public sealed record MVAnnounceData(string code, object[]? args, string message);

/// <summary>Keeps the latest lobby message from the server.</summary>
public sealed class DynamicAnnounce : IModel
{
    public static readonly string NULL_MSG = "";

    DelegateReceiver? _Receiver;

    public PubSubValue<LobbyMessage> LobbyMessage { get; } = new(new(LobbyMessageType.REPEATED, NULL_MSG, NULL_MSG));

    public void Setup(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        receiver.OnLobbyMessageAnnounce += OnRecvLobbyMessageAnnounce;
    }

    public void Cleanup()
    {
        _Receiver?.OnLobbyMessageAnnounce -= OnRecvLobbyMessageAnnounce;
        _Receiver = null;
    }

    public void OnRecvLobbyMessageAnnounce(uint type, string thMessage, string engMessage) =>
        LobbyMessage.SetValue(new((LobbyMessageType)type, thMessage, engMessage));
}
