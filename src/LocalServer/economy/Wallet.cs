namespace Cardvale.LocalServer;

/// <summary>
/// Moves chips between balances and tables, each move in one transaction. What a player has on a table is kept in
/// escrow, so that a server that was killed can hand it back. Tables use this through their own methods.
/// </summary>
public sealed class Wallet
{
    /// <summary>Fits every field that carries chips, with room for winnings.</summary>
    public const long MostChips = 1L << 46;

    private readonly Database _database;
    private readonly Players _players;

    internal Wallet(Database database, Players players)
    {
        (_database, _players) = (database, players);
        database.Transaction(() =>
            database.Execute(
                """
                UPDATE accounts SET chip = chip + (SELECT sum(chip) FROM escrow WHERE user_id = accounts.id)
                WHERE id IN (SELECT user_id FROM escrow);
                DELETE FROM escrow
                """
            )
        );
    }

    /// <summary>All that the player has on tables.</summary>
    public long OnTables(Player player) =>
        _database.Number("SELECT sum(chip) FROM escrow WHERE user_id = ?1", player.Id) ?? 0;

    /// <summary>Stores new stacks at one table, each with the change of its owner's balance.</summary>
    internal void Record(uint tableId, IReadOnlyList<(Player Player, long Stack, long BalanceChange)> moves)
    {
        if (moves.Any(move => move.Stack < 0 || move.Player.Chips + move.BalanceChange < 0))
            throw new InvalidOperationException("Nobody can have less than no chips.");
        var accounts = moves.Select(move =>
            (move.Player, move.Player.Account with { Chip = move.Player.Chips + move.BalanceChange })
        );
        _players.SaveAll([.. accounts], alongside: WriteStacks);

        void WriteStacks()
        {
            foreach (var (player, stack, _) in moves.Where(move => move.Player.IsStored))
            {
                _database.Execute("DELETE FROM escrow WHERE user_id = ?1 AND table_id = ?2", player.Id, tableId);
                if (stack > 0)
                    _database.Execute("INSERT INTO escrow VALUES (?1, ?2, ?3)", player.Id, tableId, stack);
            }
        }
    }
}
