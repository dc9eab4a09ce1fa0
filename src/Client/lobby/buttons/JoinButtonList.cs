using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

/// <summary>
/// One list of join tiles, one per stake, highest first. Each publication of the stakes adds the tiles of new
/// positions, drops those beyond the count, and draws the player's last stake (or else the top one) large.
/// </summary>
public sealed class JoinButtonList(GameType game, uint mode, Node parent, IDestroyable owner)
{
    readonly Dictionary<uint, BaseJoinGameBtn> _Buttons = [];
    readonly Dictionary<uint, Node> _Holders = [];

    public Node Parent => parent;
    public IReadOnlyDictionary<uint, BaseJoinGameBtn> Buttons => _Buttons;

    /// <summary>Runs when a new tile is ready, before it is drawn.</summary>
    public Action<BaseJoinGameBtn>? OnNewButton { get; init; }

    /// <summary>Whether the top tile counts as large; the poker menu decides it from both of its lists.</summary>
    public Func<JoinOption?, int, bool>? TopIsLarge { get; init; }

    /// <summary>The holders from the highest position down, and the one of the recent stake if any.</summary>
    public (List<Node> Holders, Node? Recent) Update(
        int count,
        SelectRoomListener? listener,
        bool played,
        JoinOption? recent,
        bool reorder = true
    )
    {
        var holders = new List<Node>();
        Node? recentHolder = null;
        if (count <= 0)
            return (holders, null);
        for (var cost = (uint)count - 1; cost != uint.MaxValue; cost--)
        {
            var isRecent = played && recent is not null && recent.modeIndex == mode && recent.costIndex == cost;
            var isTop =
                cost == count - 1
                && (
                    TopIsLarge?.Invoke(recent, count)
                    ?? (recent is null || recent.costIndex >= count - 1 || recent.modeIndex != mode)
                );
            var large = isRecent || isTop;
            if (_Holders.TryGetValue(cost, out var holder))
            {
                if (reorder)
                    holder.MoveToLast();
                if (_Buttons.TryGetValue(cost, out var button))
                    button.ScaleLargeObject(large, isRecent);
            }
            else
            {
                var position = cost;
                holder = GameObjectFactory.NewJoinButton(
                    game,
                    mode,
                    cost,
                    parent,
                    made =>
                    {
                        made.Name = "Button";
                        if (made.Get<BaseJoinGameBtn>() is not { } button)
                            return;
                        button.Setup(listener, new(position, mode, DummyEndPoint.ONE_ROUND, 0));
                        OnNewButton?.Invoke(button);
                        button.ScaleLargeObject(large, isRecent);
                        _Buttons[position] = button;
                    },
                    owner
                );
                _Holders[cost] = holder;
            }
            holders.Add(holder);
            if (isRecent)
                recentHolder = holder;
        }
        foreach (var extra in _Holders.Keys.Where(cost => cost >= count).ToArray())
        {
            _Holders[extra].Destroy();
            _Holders.Remove(extra);
            _Buttons.Remove(extra);
        }
        if (reorder)
            recentHolder?.MoveToFirst();
        return (holders, recentHolder);
    }
}
