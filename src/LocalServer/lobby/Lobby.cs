using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>Takes a player to the lobby or back to their table, and lets features add their data.</summary>
public sealed class Lobby
{
    private const uint FishGameVersion = 2;
    private const uint SwitchedFeatures = 5;
    private const uint RepeatedMessage = 1;

    private readonly Service _service;
    private readonly HashSet<uint> _switchedOff = [];

    /// <summary>Whether public Dummy tables, and the league's, open their rounds with the spaytos showing.</summary>
    private readonly Dictionary<RoomType, bool> _spaytos = new()
    {
        [RoomType.Normal] = Stakes.ShowSpayto,
        [RoomType.League] = Stakes.ShowSpayto,
    };

    internal Lobby(Service service)
    {
        _service = service;
        // The tutorial runs on the client alone; leaving it and finishing it both lead back here, or to the seat that
        // is kept for a player who went to it from a table.
        service.Requests.OnTutorialDo += (player, _) =>
        {
            if (player.Table is { } table)
                table.Resume(player);
            else
                Enter(player);
        };
    }

    /// <summary>Before any scene: send what the client keeps for the whole login.</summary>
    public event Action<Player>? SignedIn;

    /// <summary>After each lobby scene: send what the client forgets when it leaves that scene.</summary>
    public event Action<Player>? Entered;

    /// <summary>
    /// Asked in turn when a player who signs in is not at a table: one that sends the player to a scene of its own
    /// says so, and the lobby waits until that feature enters the player.
    /// </summary>
    internal List<Func<Player, bool>> Detours { get; } = [];

    /// <summary>The text that scrolls through the lobby.</summary>
    public (string Thai, string English) Message { get; private set; } =
        (
            "ยินดีต้อนรับสู่ Cardvale! ขอให้สนุกและโชคดีทุกตานะ",
            "Welcome to Cardvale! Have fun, and good luck at the tables."
        );

    public void SetMessage(string thai, string english)
    {
        Message = (thai, english);
        foreach (var player in _service.Players.Online)
            SendMessage(player);
    }

    internal void Welcome(Player player)
    {
        _service.Joins.Drop(player);
        AccountMessages.SendAll(player);
        player.Send(ServerMessages.FeatureVersionReq("FISH_GAME", FishGameVersion));
        for (var feature = 0u; feature < SwitchedFeatures; feature++)
            player.Send(
                _switchedOff.Contains(feature)
                    ? ServerMessages.DeactivateFeature(feature)
                    : ServerMessages.ActivateFeature(feature)
            );
        SendMessage(player);
        SignedIn?.Invoke(player);
        if (player.Table is { } table)
            table.Resume(player);
        else if (!Detours.Any(detour => detour(player)))
            Enter(player);
    }

    /// <summary>Switches one of the features that clients refuse while it is off, for everybody online and later.</summary>
    internal bool Switch(uint feature, bool on)
    {
        if (feature >= SwitchedFeatures)
            return false;
        if (on)
            _switchedOff.Remove(feature);
        else
            _switchedOff.Add(feature);
        foreach (var player in _service.Players.Online)
            player.Send(on ? ServerMessages.ActivateFeature(feature) : ServerMessages.DeactivateFeature(feature));
        return true;
    }

    /// <summary>Whether the tables of the public rooms or of the league, opened from now on, show the spaytos.</summary>
    public bool ShowsSpaytos(bool league) => _spaytos[league ? RoomType.League : RoomType.Normal];

    /// <summary>
    /// Switches whether the rounds of the tables opened from now on in those rooms begin with the spaytos showing, as the
    /// menus that offer those tables tell everybody online at once and everybody else at their next lobby.
    /// </summary>
    internal void SwitchSpaytos(bool league, bool on)
    {
        var room = league ? RoomType.League : RoomType.Normal;
        _spaytos[room] = on;
        foreach (var player in _service.Players.Online)
            player.Send(ServerMessages.EnableShowSpaytoMode((uint)room, on ? 1u : 0));
    }

    /// <summary>Tells the menus of the public Dummy rooms and of the league whether their tables show the spaytos.</summary>
    internal void SendSpaytos(Player player)
    {
        foreach (var (room, on) in _spaytos)
            player.Send(ServerMessages.EnableShowSpaytoMode((uint)room, on ? 1u : 0));
    }

    /// <summary>The kinds of Dummy room as the client numbers them.</summary>
    private enum RoomType : uint
    {
        Normal = 0,
        League = 2,
    }

    internal void Enter(Player player)
    {
        if (!player.IsOnline)
            return;
        _service.Joins.Drop(player);
        var toppedUp = TopUp(player);
        player.Send(ServerMessages.SceneLobby(Levels.FeatureLevel(player.Account.Level), join_mode: 0));
        Entered?.Invoke(player);
        player.Send(ServerMessages.UpdateCcu((uint)_service.Players.Online.Count()));
        if (toppedUp)
            player.Send(ServerMessages.AnnounceCode("server_top_up"));
    }

    internal void Disconnect(Player player)
    {
        player.Connection = null;
        _service.Joins.Drop(player);
        player.Table?.Disconnect(player);
    }

    // Chips that still lie on a table count, or walking away from one would be paid for.
    private bool TopUp(Player player)
    {
        if (player.Account.UnlockState == UnlockState.StartChips || player.Chips >= Stakes.Lowest)
            return false;
        var missing = Stakes.Lowest - player.Chips - _service.Wallet.OnTables(player);
        if (missing > 0)
            _service.Players.Save(player, player.Account with { Chip = player.Chips + missing });
        return missing > 0;
    }

    private void SendMessage(Player player) =>
        player.Send(ServerMessages.LobbyMessageAnnounce(RepeatedMessage, Message.Thai, Message.English));
}
