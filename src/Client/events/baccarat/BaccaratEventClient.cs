/*
 * Keeps the rules and stakes of a baccarat round apart from its display, which it reaches through
 * the listener. Setup subscribes it to the coins and the server's data, and Cleanup undoes that.
 * The state goes from WAITING to BET with the first accepted stake, to END when SendBet has sent
 * the list, and back to WAITING in Clear, which the listener triggers after showing the result.
 */
using System.Globalization;
using System.Text;

namespace Cardvale.Client;

/// <summary>What the baccarat client tells its body.</summary>
public interface BaccaratClientListener
{
    void UpdateBaccaratCoin(uint coins);

    /// <summary>
    /// Gets the area's total stake in this round, not the latest addition.
    /// </summary>
    void UpdatePlayerBet(int index, ulong coins);

    void AddBetFailed();

    void AddBetTimeout();

    /// <summary>
    /// The listener must call onEnd when it has finished showing: that is the client's Clear,
    /// without which no new round begins.
    /// </summary>
    void ShowResult(BaccaratEventClient.BaccaratResultData result, Action onEnd);

    /// <summary>
    /// The time is in seconds, and onEnd sends the stakes. It must not be called from within
    /// StartTimer, because the first stake is recorded only after this returns.
    /// </summary>
    void StartTimer(uint timeout, Action onEnd);

    void Clear();
}

/// <summary>One stake of the round, as the stake list writes it.</summary>
public sealed record BaccaratBetData(int index, ulong bet);

/// <summary>
/// A round of the baccarat event: the first accepted stake opens eight seconds of staking, whose end sends every stake
/// of the round at once; the server answers with the player's and banker's numbers and the baccarat coins won.
/// </summary>
public sealed class BaccaratEventClient(BaccaratClientListener? listener)
{
    public const string BACCARAT_COIN = "baccarat-coin";
    public const uint BET_TIMEOUT_SEC = 8;

    public enum BaccaratState
    {
        WAITING = 0,
        BET = 1,
        END = 2,
    }

    public sealed record BaccaratPayout(uint index, uint payout);

    public sealed record BaccaratResultData(uint p_num, uint b_num, BaccaratPayout[] payouts, ulong total_payout);

    /// <summary>
    /// The last balance published. Stakes are not taken off it here; they are counted in
    /// _CurrentBet, the sum of _BetIndex, and the two are compared.
    /// </summary>
    ulong _PlayerCoin;
    ulong _CurrentBet;
    DelegateReceiver? _Receiver;
    string _EventName = "";
    BaccaratState _State = BaccaratState.WAITING;

    // In the order of each area's first stake.
    readonly List<KeyValuePair<int, ulong>> _BetIndex = [];
    readonly BaccaratClientListener? _Listener = listener;

    public BaccaratState State => _State;
    public ulong CurrentBet => _CurrentBet;

    static PubSubDictionary<string, uint> Currencies => Game.GetInstance().EventCurrency.CurrencyDict;

    public void Setup(string eventName, DelegateReceiver receiver)
    {
        _EventName = eventName;
        Currencies.Subscribe(eventName, SetupPlayerCoin);
        Currencies.Subscribe(BACCARAT_COIN, SetupBaccaratCoin);
        RegisterNetwork(receiver);
    }

    public void Cleanup()
    {
        Currencies.Unsubscribe(_EventName, SetupPlayerCoin);
        Currencies.Unsubscribe(BACCARAT_COIN, SetupBaccaratCoin);
        UnregisterNetwork();
    }

    public void RegisterNetwork(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        receiver.OnEventCustomData += SubscribeCustomData;
    }

    /// <summary>
    /// The receiver was kept so that the handler can be taken off the same one; a second call does
    /// nothing.
    /// </summary>
    public void UnregisterNetwork()
    {
        _Receiver?.OnEventCustomData -= SubscribeCustomData;
        _Receiver = null;
    }

    public void AddBet(int index, ulong bet)
    {
        if (!CheckPlayerBet(bet))
            return;
        // An area has one entry, and further stakes add to it: 10 and then 10 on area 1 leave a
        // single entry of 20.
        var at = _BetIndex.FindIndex(entry => entry.Key == index);
        var stake = (at < 0 ? 0 : _BetIndex[at].Value) + bet;
        if (at < 0)
            _BetIndex.Add(new(index, stake));
        else
            _BetIndex[at] = new(index, stake);
        _CurrentBet += bet;
        _Listener?.UpdatePlayerBet(index, stake);
    }

    /// <summary>Stakes all the coins left; with none left it fails as not enough.</summary>
    public void AddMaxBet(int index) => AddBet(index, _PlayerCoin > _CurrentBet ? _PlayerCoin - _CurrentBet : 0);

    /// <summary>
    /// More than a check: the first stake that can be paid also opens the round and starts its
    /// clock, and a refusal is reported to the listener.
    /// </summary>
    public bool CheckPlayerBet(ulong bet)
    {
        switch (_State)
        {
            case BaccaratState.WAITING when CanPlayerBet(bet):
                _State = BaccaratState.BET;
                _Listener?.StartTimer(BET_TIMEOUT_SEC, SendBet);
                return true;
            // The guard above has already told the listener of the failure, so calling
            // CanPlayerBet again would report it twice.
            case BaccaratState.WAITING:
                return false;
            case BaccaratState.BET:
                return CanPlayerBet(bet);
            default:
                _Listener?.AddBetTimeout();
                return false;
        }
    }

    public bool CanPlayerBet(ulong bet)
    {
        // Counts what is already staked: with 100 coins and 90 staked, 10 more passes and 11
        // fails.
        if (bet != 0 && _PlayerCoin >= _CurrentBet + bet)
            return true;
        _Listener?.AddBetFailed();
        return false;
    }

    public void SendBet()
    {
        if (_CurrentBet == 0)
            return;
        NetworkHelper.SendDoEventCustom(_EventName, GetJsonData());
        _State = BaccaratState.END;
    }

    /// <summary>The stakes as a JSON array without spaces, each area with its "index" and then its "bet".</summary>
    public string GetJsonData()
    {
        // With 20 on area 1 and then 5 on area 0 this gives
        // [{"index":1,"bet":20},{"index":0,"bet":5}].
        var text = new StringBuilder("[");
        foreach (var (i, (index, bet)) in _BetIndex.Index())
            text.Append(i == 0 ? "" : ",").Append(CultureInfo.InvariantCulture, $"{{\"index\":{index},\"bet\":{bet}}}");
        return text.Append(']').ToString();
    }

    /// <summary>
    /// The listener comes last, so that the client already takes stakes when the areas reopen.
    /// </summary>
    public void Clear()
    {
        _BetIndex.Clear();
        _CurrentBet = 0;
        _State = BaccaratState.WAITING;
        _Listener?.Clear();
    }

    public void SubscribeCustomData(string eventName, string data)
    {
        // The receiver's event carries the data of other events as well.
        if (eventName != _EventName)
            return;
        if (Read(data) is not { } result)
        {
            Log.Error("Cannot deserialize baccarat result data.");
            return;
        }
        _Listener?.ShowResult(result, Clear);
    }

    /// <summary>The result of a round, or null when its text is not one.</summary>
    public static BaccaratResultData? Read(string data)
    {
        var yaml = Yaml.ParseOrMissing(data);
        if (!yaml.IsMapping || !yaml.Has("p_num") || !yaml.Has("b_num") || !yaml.Has("total_payout"))
            return null;
        try
        {
            // Payout fields that cannot be read count as 0, but the total is parsed strictly:
            // "12x" or "-5" throws, and the whole result becomes null.
            return new(
                yaml["p_num"].Or(0u),
                yaml["b_num"].Or(0u),
                [
                    .. yaml["payouts"]
                        .Items.Select(payout => new BaccaratPayout(payout["index"].Or(0u), payout["payout"].Or(0u))),
                ],
                ulong.Parse(yaml["total_payout"].Text, CultureInfo.InvariantCulture)
            );
        }
        catch (FormatException)
        {
            return null;
        }
        catch (OverflowException)
        {
            return null;
        }
    }

    public void SetupPlayerCoin(uint playerCoin) => _PlayerCoin = playerCoin;

    public void SetupBaccaratCoin(uint baccaratCoin) => _Listener?.UpdateBaccaratCoin(baccaratCoin);
}
