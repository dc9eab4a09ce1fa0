using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// What the tables of all games share: people, seats, timers, chips in escrow and chat. A game's table adds the
/// rules; its game routes requests to it with <c>(player.Table as ItsTable)?.Act(player)</c>.
/// </summary>
public abstract partial class Table
{
    internal const int MostPeople = 50;

    /// <summary>How long a place is kept for someone whose connection is lost.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly List<Player> _people = [];
    private readonly Dictionary<Player, Alarm> _absent = [];

    /// <summary>The table is open, and listed in <see cref="Tables"/>, from here on.</summary>
    protected Table(Service service, int seats)
    {
        Service = service;
        _seats = new Player?[seats];
        Random = new Random(service.Random.Next());
        Id = service.Tables.Add(this);
    }

    /// <summary>Also the number that friends join by.</summary>
    public uint Id { get; }

    /// <summary>The people here, seated or watching, connected or not. Never bots.</summary>
    public IReadOnlyList<Player> People => _people;
    public bool IsClosed { get; private set; }

    /// <summary>A private room's line in the list of them.</summary>
    public virtual PrivateRoomEntry? Listing => null;

    /// <summary>Whether somebody may come in to watch, without a seat; a machine or a sea is only for whoever plays it.</summary>
    public virtual bool TakesWatchers => true;

    protected Service Service { get; }

    /// <summary>Follows the service's seed, and no other table draws from it.</summary>
    protected Random Random { get; }

    /// <summary>Brings in a person who is at no table.</summary>
    public void Join(Player player, bool toWatch = false)
    {
        if (player.Table is not null || IsClosed)
            throw new InvalidOperationException($"Player {player.Id} cannot join table {Id}.");
        player.Table = this;
        _people.Add(player);
        OnJoin(player, toWatch);
    }

    /// <summary>Sends a person to the lobby. Their chips stay held unless <see cref="OnLeave"/> frees them.</summary>
    public void Leave(Player player)
    {
        if (!_people.Remove(player))
            return;
        StopWaitingFor(player);
        player.Table = null;
        OnLeave(player);
        Stand(player);
        if (_people.Count == 0 && !IsClosed)
            OnDeserted();
        Service.Lobby.Enter(player);
    }

    /// <summary>Stops the timers, hands all chips back and sends everyone to the lobby. Calls no hook.</summary>
    public void Close()
    {
        if (IsClosed)
            return;
        IsClosed = true;
        Service.Tables.Remove(this);
        Player[] people = [.. _people];
        _people.Clear();
        foreach (var player in people)
            player.Table = null;
        ReleaseAll();
        foreach (var player in people)
            Service.Lobby.Enter(player);
    }

    internal void Resume(Player player)
    {
        StopWaitingFor(player);
        OnResume(player);
    }

    internal void Disconnect(Player player)
    {
        _absent[player] = After(Patience, () => Leave(player));
        OnDisconnect(player);
    }

    /// <summary>The person has no seat yet: seat them if they should play, and send them the scene.</summary>
    protected abstract void OnJoin(Player player, bool toWatch);

    /// <summary>A person has signed in again: send them the scene and the state of play.</summary>
    protected abstract void OnResume(Player player);

    /// <summary>A person is leaving. They hear no more broadcasts, and lose their seat when this returns.</summary>
    protected abstract void OnLeave(Player player);

    protected virtual void OnDisconnect(Player player) { }

    /// <summary>The last person has left. A table that still has to settle may close later instead.</summary>
    protected virtual void OnDeserted() => Close();

    protected void Broadcast(PacketWriter message, Player? except = null)
    {
        foreach (var player in _people)
        {
            if (player != except)
                player.Send(message);
        }
    }

    /// <inheritdoc cref="Scheduler.After"/>
    protected Alarm After(TimeSpan delay, Action action) => Service.Clock.After(delay, () => Guarded(action));

    /// <inheritdoc cref="Scheduler.Pause"/>
    protected Alarm Pause(TimeSpan delay, Action action) => Service.Clock.Pause(delay, () => Guarded(action));

    // A table whose step failed would wait for ever, with everybody's chips on it.
    private void Guarded(Action action)
    {
        if (IsClosed)
            return;
        try
        {
            action();
        }
        catch (Exception fault)
        {
            Service.LogFault(fault);
            Close();
        }
    }

    private void StopWaitingFor(Player player)
    {
        if (_absent.Remove(player, out var alarm))
            alarm.Cancel();
    }
}
