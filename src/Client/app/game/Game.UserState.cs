/*
 * Mirrors the server's view of the player: level, balances, unlock progress, club and account
 * binding. BindUserState connects each message to a published value or a plain field, and the UI
 * reads or subscribes to these. Apart from the clicked-feature flags, which are also sent back to
 * the server, data flows from server to client. ResetUser clears some of the values and
 * ResetVariables the clicked and played flags; the rest keep the last account's amounts until new
 * messages replace them.
 */
using System.Globalization;

namespace Cardvale.Client;

public sealed partial class Game
{
    ulong _LimitedOfferEndT;
    /// <summary>
    /// This default, like the two below, holds until OnResetLevelInfo replaces all three together.
    /// </summary>
    uint _ResetToLevel = 10;
    uint _CheckLevel = 20;
    ulong _ResetLevelPrice = 10;

    public uint _UserID { get; private set; }
    public uint _ClubID { get; private set; }
    public PubSubValue<uint> Level { get; } = new(1);
    public PubSubValue<uint> Exp { get; } = new(0);
    /// <summary>
    /// Starts at 1, not 0, so that a ratio of Exp to it is defined before the first level message.
    /// </summary>
    public PubSubValue<uint> ExpNext { get; } = new(1);
    public PubSubValue<long> Chip { get; } = new(0);
    public PubSubValue<long> Gold { get; } = new(0);
    public PubSubValue<long> Diamond { get; } = new(0);
    public PubSubValue<long> Ticket { get; } = new(0);
    public PubSubValue<uint> CardDust { get; } = new(0);
    public PubSubValue<long> ClubCoin { get; } = new(0);
    public PubSubValue<long> LottoTicket { get; } = new(0);
    public PubSubValue<uint> ClubRank { get; } = new(0);

    /// <summary>How far a new player has come.</summary>
    public PubSubValue<Const.UnlockState> UnlockState { get; } = new(Const.UnlockState.GET_START_CHIP);

    /// <summary>The features whose "new" badge the player has opened.</summary>
    public PubSubValue<Const.ClickedFeatures> ClickedFeatures { get; } = new(Const.ClickedFeatures.None);
    public PubSubValue<Const.PlayedGames> PlayedGames { get; } = new(Const.PlayedGames.None);
    public PubSubValue<float> PiggyMultiplier { get; } = new(0);

    /// <summary>The address of the default profile picture.</summary>
    public PubSubValue<string> PicDefault { get; } = new("");

    /// <summary>The types of account that are bound to this one.</summary>
    public PubSubValue<HashSet<uint>> BindAccount { get; } = new([]);
    public PubSubValue<bool> IsLeagueUnlock { get; } = new(false);
    public PubSubValue<bool> HasBound { get; } = new(false);
    public PubSubValue<bool> ShowBindMenu { get; } = new(false);
    public PubSubValue<uint> ShowBindLock { get; } = new(0);
    public PubSubValue<bool> MinimalShopAdsWatched { get; } = new(false);

    /// <summary>The end of the limited-time offer in Unix seconds.</summary>
    public ulong GetLimitedOfferEndT() => _LimitedOfferEndT;

    public uint GetResetToLevel() => _ResetToLevel;

    /// <summary>The level from which a level reset is offered.</summary>
    public uint GetCheckLevel() => _CheckLevel;

    public ulong GetResetLevelPrice() => _ResetLevelPrice;

    public bool IsBound() => HasBound.GetValue();

    public void SetClubDetail(ClubInfoDetail detail) => ClubRank.SetValue(detail.rank);

    /// <summary>
    /// Sends the whole union, not just the new bits: with 5 stored, adding 2 publishes and sends 7,
    /// while adding 4 changes nothing and sends nothing.
    /// </summary>
    public void AddClickedFeaturesFlags(Const.ClickedFeatures flags)
    {
        var union = ClickedFeatures.GetValue() | flags;
        if (union == ClickedFeatures.GetValue())
            return;
        ClickedFeatures.SetValue(union);
        NetworkHelper.SendClickedFeatures((uint)union);
    }

    /// <summary>
    /// SetupReceiver runs this once for the game. A second call would make the handlers run twice,
    /// and the lambdas are kept nowhere by which they could be unsubscribed.
    /// </summary>
    void BindUserState(DelegateReceiver receiver)
    {
        receiver.OnUpdateLevel += OnRecvUpdateLevel;
        receiver.OnUpdateExp += Exp.SetValue;
        receiver.OnUpdateChip += chip => Chip.SetValue((long)chip);
        receiver.OnUpdateGold += gold => Gold.SetValue(gold);
        receiver.OnUpdateDiamond += diamond => Diamond.SetValue(diamond);
        receiver.OnUpdateTicket += ticket => Ticket.SetValue(ticket);
        receiver.OnUpdateCardDust += CardDust.SetValue;
        receiver.OnUpdateClubCoin += coins => ClubCoin.SetValue(coins);
        receiver.OnUpdateLottoTicket += tickets => LottoTicket.SetValue(tickets);
        receiver.OnUnlockState += OnRecvUnlockState;
        receiver.OnMinimalAdsWatched += OnMinimalShopAdsWatched;
        receiver.OnLimitedTimeOffer += end => _LimitedOfferEndT = end;
        // The message gives the target level first, then the level from which a reset is offered,
        // then the price.
        receiver.OnResetLevelInfo += (to, from, price) =>
            (_ResetToLevel, _CheckLevel, _ResetLevelPrice) = (to, from, price);
        receiver.OnPiggybankMultiplier += OnRecvPiggyMultipler;
        receiver.OnPicDefaultLink += PicDefault.SetValue;
        receiver.OnUpdateClubId += OnRecvUpdateClubId;
        // The message can only unlock; ResetUser locks the league again for the next account.
        receiver.OnUnlockLeague += () => IsLeagueUnlock.SetValue(true);
        receiver.OnHasBound += OnRecvHasBound;
        receiver.OnAccountBindInfo += OnRecvAccountBindInfo;
    }

    // The gauges follow Exp and read ExpNext, so Exp comes last.
    void OnRecvUpdateLevel(uint level, uint exp, uint expNext)
    {
        Level.SetValue(level);
        ExpNext.SetValue(expNext);
        Exp.SetValue(exp);
    }

    void OnRecvUnlockState(uint state, uint clickedFeatures, uint playedGames)
    {
        // A state above MAX_STATE is capped, so an unexpectedly high number counts as fully
        // unlocked instead of becoming an undefined enum value.
        var stage = (Const.UnlockState)Math.Min(state, (uint)Const.UnlockState.MAX_STATE);
        UnlockState.SetValue(stage);
        // At the last stage all games count as played, whatever flags the server sent.
        PlayedGames.SetValue(
            stage == Const.UnlockState.MAX_STATE ? Const.PlayedGames.All : (Const.PlayedGames)playedGames
        );
        // Set directly, not through AddClickedFeaturesFlags, so the server's flags replace the
        // local ones and are not echoed back.
        ClickedFeatures.SetValue((Const.ClickedFeatures)clickedFeatures);
        // While the player is still at the first stage, each such message stores the current local
        // day again; later stages leave the saved day alone.
        if (stage == Const.UnlockState.GET_START_CHIP)
            Preferences.SetInt("first-day", Helper.DayToInt(Time.LocalNow.DateTime));
    }

    void OnMinimalShopAdsWatched(uint watched) => MinimalShopAdsWatched.SetValue(watched != 0);

    /// <summary>
    /// The invariant culture reads "1.5" alike on every device. Unreadable text, NaN or infinity
    /// gives 1; the 0 set at the start therefore means that no multiplier has arrived yet.
    /// </summary>
    void OnRecvPiggyMultipler(string text) =>
        PiggyMultiplier.SetValue(
            float.TryParse(text, CultureInfo.InvariantCulture, out var factor) && float.IsFinite(factor) ? factor : 1
        );

    void OnRecvUpdateClubId(uint clubId)
    {
        // Stored before the recount, so that whatever reads _ClubID from there on gets the new
        // club.
        _ClubID = clubId;
        MessageCache.UpdateTotalCount();
    }

    /// <summary>
    /// The first two numbers are flags, where anything but 0 means true; bindLock keeps its number.
    /// </summary>
    void OnRecvHasBound(uint hasBound, uint showMenu, uint bindLock)
    {
        HasBound.SetValue(hasBound != 0);
        ShowBindMenu.SetValue(showMenu != 0);
        ShowBindLock.SetValue(bindLock);
    }

    /// <summary>
    /// Replaces the whole set, so a type missing from the message is no longer bound, and
    /// duplicates collapse.
    /// </summary>
    void OnRecvAccountBindInfo(uint[] types) => BindAccount.SetValue([.. types]);
}
