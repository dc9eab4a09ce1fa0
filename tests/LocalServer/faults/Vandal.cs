/*
 * Plays a hostile peer against a TestServer, one Strike at a time. A strike reconnects if needed,
 * notes the player's wealth, sends a random, shortened or senseless message, and then checks that
 * no chips came from nothing. The handlers set up in the constructor check meanwhile that private
 * data belongs to this client and that no command was obeyed. Wealth and seat are read from the
 * server's own state, not from what the client was told.
 */
using Cardvale.LocalServer.Slot;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests;

/// <summary>A peer that sends anything at all, and fails the test when it gets something that isn't its own.</summary>
internal sealed class Vandal
{
    private readonly TestServer _server;
    private readonly TestClient _client;
    private readonly Random _random;
    private readonly RandomRequests _requests;
    private readonly bool _signsIn;

    /// <summary>
    /// The day's free rewards by request, and how often each pays a player in a day: the daily login, the check-in,
    /// the play-time steps and the share chest's spins (as many as the player's VIP level gives, and the videos'). One
    /// payment more is chips from nothing.
    /// </summary>
    private static readonly Dictionary<uint, (string Reward, Func<Service, uint, int> ADay)> DailyRewards = new()
    {
        [4000] = ("daily login", (_, _) => 1),
        [4003] = ("daily login", (_, _) => 1),
        [4004] = ("check-in", (_, _) => 1),
        [4005] = ("play time", (_, _) => FreeRewards.PlaytimeSteps.Length),
        [4560] = ("share chest", ShareChestSpins),
        [4561] = ("share chest", ShareChestSpins),
    };

    private static int ShareChestSpins(Service service, uint userId) =>
        (int)(ShareChests.TokensADay(service, userId) + ShareChests.AdsADay);

    /// <summary>
    /// Counts by reward and not by request, so that 4000 and 4003 share the one daily login.
    /// </summary>
    private readonly Dictionary<string, int> _paidToday = [];

    public Vandal(TestServer server, Random random, uint victimId, bool signsIn)
    {
        (_server, _random, _signsIn) = (server, random, signsIn);
        _requests = new RandomRequests(random, victimId);
        _client = signsIn ? server.NewPlayer() : server.Connect();
        var hears = _client.Receiver;
        hears.OnUserData += (id, _, _, _, _, _, _, _, _, _, _) => Assert.Equal(_client.Id, id);
        hears.OnForwardToFrontend += (_, _, token) => Assert.Equal(_client.Id, token.user_id);
        hears.OnDebug += done => Assert.Fail($"A command was obeyed: {done}");
        // Fails for a wrong seat and also when the player has no seat, since null equals no
        // number.
        hears.OnRoundPrivateData += (seat, _) => Assert.Equal((int)seat, Seat);
        hears.OnCommandDrawFromStockPrivate += _ => Assert.NotNull(Seat);
        hears.OnPokerPlayerCards += _ => Assert.NotNull(Seat);
        hears.OnPokdengDrawPhasePrivateData += (_, _) => Assert.NotNull(Seat);
        hears.OnPokdengPlayerDrawPrivate += (_, _) => Assert.NotNull(Seat);
        hears.OnPokdengPrivateData += (_, _) => Assert.NotNull(Seat);
        hears.OnSceneRoom += (_, _) => TablesSeen++;
        hears.OnPokerSceneRoom += (_, _, _) => TablesSeen++;
    }

    public int TablesSeen { get; private set; }

    private int? Seat => _client.Player.Table?.SeatOf(_client.Player);

    public void Strike()
    {
        if (!_client.IsConnected)
            Return();
        // Null for a peer that isn't signed in. Its wealth then counts as 0 and the limit on gains
        // is not applied.
        var player = _server.Service.Players.Find(_client.Id);
        var before = Wealth(player);
        // A player at a table can win chips, and one whose unlock state is StartChips can still be
        // given some. Anyone else may gain only through a daily reward.
        var mayWin = player is null || player.Table is not null || player.Account.UnlockState == UnlockState.StartChips;

        var request = _requests.Next();
        switch (_random.Next(40))
        {
            case 0:
                _client.SendRaw(_random.GetItems<byte>([0, 0, 1, 2, 7, 100, 0xE0, 0xFF], _random.Next(1, 3000)));
                _server.Pump();
                // The connection is dropped after raw bytes, so the next strike begins with
                // Return.
                _client.Cut();
                break;
            case 1:
                var shortened = new PacketWriter();
                // Keeps at least the two bytes of the id, and at most the whole request, as the
                // upper bound of Next is exclusive.
                shortened.WriteData(request.GetContent()[.._random.Next(2, request.GetLength() + 1)]);
                _client.Request(shortened);
                break;
            default:
                _client.Request(request);
                break;
        }

        // Only a request that raised the wealth counts as a payment. If 4000 pays and 4003 pays
        // later, the count for the daily login reaches 2, above its limit of 1, and the check
        // below fails.
        if (!mayWin && Wealth(player) > before && DailyRewards.TryGetValue(RequestId(request), out var daily))
            mayWin =
                (_paidToday[daily.Reward] = _paidToday.GetValueOrDefault(daily.Reward) + 1)
                <= daily.ADay(_server.Service, player!.Id);
        // Wealth must not fall below zero, and may rise only as far as Stakes.Lowest, or not at
        // all if it was there already.
        if (!mayWin)
            Assert.InRange(Wealth(player), 0, Math.Max(before, Stakes.Lowest));
        _client.Inbox.Clear();
    }

    /// <summary>
    /// The id is written low byte first: A0 0F in hexadecimal is 0x0FA0, or 4000.
    /// </summary>
    private static uint RequestId(PacketWriter request) =>
        (uint)(request.GetContent()[0] | request.GetContent()[1] << 8);

    /// <summary>
    /// Counts the chips on tables too, so that moving chips to a table or back is neither gain nor
    /// loss.
    /// </summary>
    private long Wealth(Player? player) => player is null ? 0 : player.Chips + _server.Service.Wallet.OnTables(player);

    private void Return()
    {
        _client.Connect();
        if (!_signsIn)
            return;
        // A player whom the service still knows takes the old session up again; otherwise the
        // client signs up anew and asks for its start chips.
        if (_server.Service.Players.Find(_client.Id) is not null)
        {
            _client.Rejoin();
            return;
        }
        _client.SignUp();
        _client.Request(ApiTranslator.CreateGetStartChip());
    }
}
