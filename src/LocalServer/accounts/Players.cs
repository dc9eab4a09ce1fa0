using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>Finds people and changes their accounts: in the database, then in memory, then on their screens.</summary>
public sealed class Players
{
    private readonly Database _database;
    private readonly AccountStore _store;
    private readonly Dictionary<uint, Player> _known = [];

    internal Players(Database database) => (_database, _store) = (database, new AccountStore(database));

    public IEnumerable<Player> Online => _known.Values.Where(player => player.IsOnline);

    /// <summary>The person with this id; null for a bot's id too.</summary>
    public Player? Find(uint id)
    {
        if (!_known.TryGetValue(id, out var player) && _store.Read(id) is { } account)
            _known[id] = player = new Player(account, isBot: false);
        return player;
    }

    /// <summary>Stores a changed account and tells its owner of the new balances, level and unlock step.</summary>
    public void Save(Player player, Account account) => SaveAll([(player, account)]);

    /// <summary>A person finished a game or hand, and whether they won it.</summary>
    public event Action<Player, PlayedGames, bool>? Finished;

    /// <summary>A person played a round that earns no experience: a slot spin, or a fish caught.</summary>
    public event Action<Player, PlayedGames, bool>? Played;

    public void RecordPlay(Player player, PlayedGames game, bool won)
    {
        if (!player.IsBot)
            Played?.Invoke(player, game, won);
    }

    /// <summary>Somebody, a bot too, finished a game or hand for chips: the chips won or lost, and whether it won.</summary>
    public event Action<Player, PlayedGames, long, bool>? Results;

    public void RecordResult(Player player, PlayedGames game, long net, bool won) =>
        Results?.Invoke(player, game, net, won);

    /// <summary>Somebody finished a league game, above this many players less those below.</summary>
    public event Action<Player, int>? LeagueResults;

    public void RecordLeagueResult(Player player, int lead) => LeagueResults?.Invoke(player, lead);

    /// <summary>Counts a finished game or hand. Bots gain nothing.</summary>
    public void AwardExperience(Player player, PlayedGames game, uint exp, bool won = false)
    {
        if (player.IsBot)
            return;
        Save(player, Levels.Gain(player.Account with { PlayedGames = player.Account.PlayedGames | game }, exp));
        Finished?.Invoke(player, game, won);
    }

    /// <summary>One transaction, together with what <paramref name="alongside"/> writes.</summary>
    internal void SaveAll(IReadOnlyList<(Player Player, Account Account)> changes, Action? alongside = null)
    {
        static Account Bounded(Account account)
        {
            var chip = Math.Min(account.Chip, Wallet.MostChips);
            return account with { Chip = chip, ChipHighest = Math.Max(account.ChipHighest, chip) };
        }

        _database.Transaction(() =>
        {
            foreach (var (player, account) in changes)
            {
                if (player.IsStored && account != player.Account)
                    _store.Write(Bounded(account));
            }
            alongside?.Invoke();
        });
        foreach (var (player, account) in changes)
        {
            var before = player.Account;
            player.Account = Bounded(account);
            Publish(player, before, player.Account);
        }
    }

    internal Player? FindByEmail(string email) => _store.IdOf(email) is { } id ? Find(id) : null;

    /// <summary>Makes an account with its way in: a guest's password, or an e-mail account.</summary>
    internal Player Create(string? password, string? email)
    {
        var id = 0u;
        _database.Transaction(() =>
        {
            id = _store.NewId();
            var name = $"{(email is null ? "Guest" : "Player")} {id}";
            _store.Write(new Account(id, name, 1 + id % BotRoster.Portraits) { Email = email });
            if (password is not null)
                _database.Execute(
                    "UPDATE accounts SET password_hash = ?2 WHERE id = ?1",
                    id,
                    PasswordHash(id, password)
                );
        });
        return Find(id)!;
    }

    internal Player? FindGuest(uint id, string password) =>
        Secrets.Same(_database.Text("SELECT password_hash FROM accounts WHERE id = ?1", id), PasswordHash(id, password))
            ? Find(id)
            : null;

    /// <summary>An account is about to go for good: what it belongs to lets it go first.</summary>
    public event Action<Player>? Deleting;

    internal void Delete(Player player)
    {
        Deleting?.Invoke(player);
        _store.Delete(player.Id);
        _known.Remove(player.Id);
        player.IsStored = false;
    }

    // A guest's password is long and drawn by the server, so a quick hash is enough and the game thread never waits.
    private static string PasswordHash(uint id, string password) => Secrets.Digest($"{id}:{password}");

    private static void Publish(Player player, Account before, Account now)
    {
        if (now.Chip != before.Chip)
            player.Send(ServerMessages.UpdateChip((ulong)now.Chip));
        if (now.Gold != before.Gold)
            player.Send(ServerMessages.UpdateGold(now.Gold));
        if (now.Diamond != before.Diamond)
            player.Send(ServerMessages.UpdateDiamond(now.Diamond));
        if (now.Ticket != before.Ticket)
            player.Send(ServerMessages.UpdateTicket(now.Ticket));
        if (now.CardDust != before.CardDust)
            player.Send(ServerMessages.UpdateCardDust(now.CardDust));
        if (now.Level != before.Level)
            player.Send(ServerMessages.UpdateLevel(now.Level, now.Exp, Levels.ExpNext(now.Level)));
        else if (now.Exp != before.Exp)
            player.Send(ServerMessages.UpdateExp(now.Exp));
        if (now.UnlockState != before.UnlockState || now.PlayedGames != before.PlayedGames)
            AccountMessages.SendUnlockState(player);
        if (now.Email != before.Email)
            AccountMessages.SendBindings(player);
        if (Levels.OpensLeague(now.Level) && !Levels.OpensLeague(before.Level))
            player.Send(ServerMessages.UnlockLeague());
    }
}
