using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>A game's panel: it names the mode that the player last chose, and may open the game's menu.</summary>
public sealed class BaseRoomPanel : Component
{
    SelectRoomListener? _Listener;

    public GameType _Game { get; init; }
    public Node? _SelectMode { get; init; }

    /// <summary>Where the mode's name is shown, from the panel.</summary>
    public string _InfoPath { get; init; } = "Info";

    public void Setup(SelectRoomListener? listener)
    {
        _Listener = listener;
        _SelectMode?.Pressable(() =>
        {
            if (AddressablesRequired.CheckRequired(_Game, showPopup: true))
                _Listener?.DoOpenGameMenu(_Game);
        });
        listener?.GameModeName.Subscribe(_Game, SetupModeName);
    }

    public void SetupModeName(string name) => Node.Find(_InfoPath)?.Get<DetectTextLang>()?.SetKey(name);

    protected override void OnDestroy() => _Listener?.GameModeName.Unsubscribe(_Game, SetupModeName);
}
