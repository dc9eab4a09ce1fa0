namespace Cardvale.LocalServer;

// Chips come to a table by TryHold, change hands by Settle and go home by Release, each in one transaction. If the
// server is killed, its next start gives everybody what was last held for them.
public abstract partial class Table
{
    private readonly Dictionary<Player, long> _held = [];

    /// <summary>The chips that this table holds for a player, who may have left since.</summary>
    public long Held(Player player) => _held.GetValueOrDefault(player);

    /// <summary>Adds chips from the balance to what is held; false when it is too low. A bot can always pay.</summary>
    protected bool TryHold(Player player, long chips)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(chips);
        if (!player.IsBot && player.Chips < chips)
            return false;
        Record([(player, Held(player) + chips, player.IsBot ? 0 : -chips)]);
        return true;
    }

    /// <summary>Sets what is held for each of the players after a hand or a game.</summary>
    protected void Settle(IEnumerable<(Player Player, long Chips)> stacks) =>
        Record([.. stacks.Select(stack => (stack.Player, stack.Chips, 0L))]);

    /// <summary>Moves held chips, by default all, to the balance, which the player is sent.</summary>
    protected void Release(Player player, long? chips = null)
    {
        var amount = chips ?? Held(player);
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Record([(player, Held(player) - amount, amount)]);
    }

    /// <summary>Changes the balance by a bet or a win that is settled at once, such as a machine's.</summary>
    protected void Pay(Player player, long change) => Record([(player, Held(player), change)]);

    protected void ReleaseAll() => Record([.. _held.Select(held => (held.Key, 0L, held.Value))]);

    private void Record(IReadOnlyList<(Player Player, long Stack, long BalanceChange)> moves)
    {
        Service.Wallet.Record(Id, moves);
        foreach (var (player, stack, _) in moves)
        {
            if (stack > 0)
                _held[player] = stack;
            else
                _held.Remove(player);
        }
    }
}
