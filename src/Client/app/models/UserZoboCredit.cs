/*
 * Holds the credit slips that the receiver last sent and sums what is left on the unexpired ones.
 * Each message replaces the whole list. Expiry is judged at the time of the call, so the total can
 * fall without a new message.
 */
namespace Cardvale.Client;

/// <summary>The player's credit slips.</summary>
public sealed class UserZoboCredit : IModel
{
    DelegateReceiver? _Receiver;

    public PubSubValue<List<ZoboCreditSlip>> Slips { get; private set; } = new([]);

    /// <summary>
    /// A slip is already expired in the very second of its expire_time.
    /// </summary>
    public static bool isExpiredSlip(ZoboCreditSlip slip) => Time.UtcNow.ToUnixTimeSeconds() >= slip.expire_time;

    public void Setup(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        receiver.OnZoboCreditSlips += RecvZoboCreditSlips;
    }

    /// <summary>
    /// Forgetting the receiver makes a second call do nothing.
    /// </summary>
    public void Cleanup()
    {
        _Receiver?.OnZoboCreditSlips -= RecvZoboCreditSlips;
        _Receiver = null;
    }

    public void ResetUser() => Clear();

    /// <summary>Forgets the slips and their subscribers.</summary>
    public void Clear() => Slips = new([]);

    /// <summary>The credit that can be spent at this moment.</summary>
    public ulong GetTotalZoboCredit() =>
        Slips.GetValue().Where(slip => !isExpiredSlip(slip)).Aggregate(0ul, (total, slip) => total + slip.remain);

    void RecvZoboCreditSlips(ZoboCreditSlip[] slips) => Slips.SetValue([.. slips]);
}
