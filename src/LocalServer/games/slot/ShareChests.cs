using Cardvale.Protocol;

namespace Cardvale.LocalServer.Slot;

/// <summary>
/// The share chest: a three-reel machine whose faces are chest types. Each day brings the spin tokens of the player's
/// VIP level, the amount that the game's rules line names, and video ads a few spins more; two or three of one chest on the reels win it, and a watched ad may turn the middle reel once
/// more. What is won is paid when the player accepts it, in the chest's chips.
/// </summary>
public sealed class ShareChests
{
    public const int Reels = 3;
    public const uint AdsADay = 2;

    /// <summary>Chips in a chest of each type; type 0 is no chest.</summary>
    public const long ChipsPerType = 1_000;

    /// <summary>Face 0 is the empty lantern; faces 1 to 5 are the chests.</summary>
    public static readonly SlotPublicData Reel = new(1, "share", [], Reels, [0, 1, 2, 3, 4, 5], ads_enabled: 1);

    private readonly Service _service;
    private readonly Random _random;
    private readonly Dictionary<uint, Day> _days = [];

    private sealed class Day
    {
        public long Number;
        public uint Used;
        public uint Ads;

        /// <summary>The chest waiting to be accepted, and whether its ad bonus is still open.</summary>
        public uint? Pending;
        public uint Bonus;
        public bool BonusOpen;
    }

    private ShareChests(Service service)
    {
        _service = service;
        // Its own seed, so that the share chest draws nothing from the numbers that deal the tables.
        _random = service.Options.Seed is { } seed ? new Random(unchecked(seed * 31 + 4560)) : Random.Shared;
    }

    internal static void Register(Service service)
    {
        var chests = new ShareChests(service);
        service.Lobby.SignedIn += chests.Welcome;
        service.Requests.OnShareChestRandom += chests.Spin;
        service.Requests.OnShareChestAdsAccept += chests.Ad;
        service.Requests.OnShareChestAccept += (player, _) => chests.Accept(player);
    }

    private void Welcome(Player player)
    {
        player.Send(ServerMessages.ShareChestSlotInfo(Reel));
        SendInfo(player);
    }

    private Day Today(Player player)
    {
        var today = _service.Clock.UnixSeconds / 86_400;
        if (!_days.TryGetValue(player.Id, out var day) || day.Number != today)
            _days[player.Id] = day = new Day { Number = today, Pending = day?.Pending };
        return day;
    }

    private void SendInfo(Player player)
    {
        var day = Today(player);
        var untilMidnight = (uint)(86_400 - _service.Clock.UnixSeconds % 86_400);
        player.Send(ServerMessages.ShareChestInfo(day.Used, TokensADay(player), untilMidnight, day.Ads, AdsADay));
    }

    private uint TokensADay(Player player) => TokensADay(_service, player.Id);

    /// <summary>The spins of a day: the share chest amount of the player's VIP level.</summary>
    public static uint TokensADay(Service service, uint userId) =>
        (uint)service.Shop.Vip.Benefit(userId, "share_chest_amount");

    private void Spin(Player player)
    {
        var day = Today(player);
        if (day.Used >= TokensADay(player))
        {
            SendInfo(player);
            return;
        }
        // A chest that was not shared is the player's when the next spin begins.
        Grant(player, day);
        day.Used++;
        Draw(player, day);
    }

    // A watched ad turns the middle reel of a spin once more, or pays a spin when the tokens are used up. It pays only
    // for a video that the ads service counted, and takes that view only when the ad pays.
    private void Ad(Player player)
    {
        var day = Today(player);
        var pays = day.Ads < AdsADay && (day.BonusOpen || day.Used >= TokensADay(player));
        if (!pays || !_service.Videos.TakeView(player))
        {
            SendInfo(player);
            return;
        }
        if (day.BonusOpen)
        {
            day.Ads++;
            (day.Pending, day.BonusOpen) = (day.Bonus, false);
            SendInfo(player);
        }
        else
        {
            day.Ads++;
            Draw(player, day);
        }
    }

    private void Draw(Player player, Day day)
    {
        uint[] faces = [.. Enumerable.Range(0, Reels).Select(_ => (uint)_random.Next(Reel.reel_face.Length))];
        var won = Won(faces);
        // What the middle reel would win if it turned again, with the outer reels as they are.
        var bonusFace = (uint)_random.Next(Reel.reel_face.Length);
        var bonus = Won([faces[0], bonusFace, faces[2]]);
        (day.Pending, day.Bonus, day.BonusOpen) = (won, bonus, day.Ads < AdsADay);
        player.Send(ServerMessages.ShareChestRandomResult(faces, [won, bonus]));
        SendInfo(player);
    }

    /// <summary>The chest that shows on two reels or more, or none.</summary>
    public static uint Won(uint[] faces)
    {
        foreach (var face in faces)
        {
            if (face != 0 && faces.Count(other => other == face) >= 2)
                return face;
        }
        return 0;
    }

    private void Accept(Player player)
    {
        Grant(player, Today(player));
        SendInfo(player);
    }

    private void Grant(Player player, Day day)
    {
        if (day.Pending is { } chest && chest > 0)
            _service.Players.Save(
                player,
                player.Account with
                {
                    Chip = Math.Min(player.Chips + chest * ChipsPerType, Wallet.MostChips),
                }
            );
        (day.Pending, day.BonusOpen) = (null, false);
    }
}
