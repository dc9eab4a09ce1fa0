namespace Cardvale.LocalServer;

public abstract partial class Table
{
    private readonly Player?[] _seats;

    public IReadOnlyList<Player?> Seats => _seats;

    public IEnumerable<Player> Watchers => _people.Where(player => SeatOf(player) is null);

    /// <summary>The lowest empty seat.</summary>
    public int? FreeSeat => Array.IndexOf(_seats, null) is >= 0 and var seat ? seat : null;

    public int? SeatOf(Player player) => Array.IndexOf(_seats, player) is >= 0 and var seat ? seat : null;

    /// <summary>Moves a person or a bot to a seat, in place of whoever is there. Nothing is sent.</summary>
    protected void Sit(Player player, int seat)
    {
        Stand(player);
        _seats[seat] = player;
    }

    /// <summary>Empties the player's seat: a person goes on watching, a bot is gone. Nothing is sent.</summary>
    protected void Stand(Player player)
    {
        if (SeatOf(player) is { } seat)
            _seats[seat] = null;
    }

    /// <summary>Seats a bot that is not at this table yet, in place of whoever is there. Nothing is sent.</summary>
    protected Player SeatBot(int seat)
    {
        Account[] idle = [.. BotRoster.All.Where(bot => _seats.All(player => player?.Id != bot.Id))];
        return _seats[seat] = new Player(idle[Random.Next(idle.Length)], isBot: true);
    }
}
