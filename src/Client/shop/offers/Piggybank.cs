namespace Cardvale.Client;

/// <summary>
/// The piggy bank as the server keeps it: the points saved, when the bank began, the points at which it is full and
/// what the larger break pays. A bank lasts a week; the offer's end in the notification store follows it.
/// </summary>
public sealed class Piggybank : IModel
{
    public const ulong LIFETIME_MS = 604_800_000;

    /// <summary>One state of the bank; the first is all zero until the server's arrives.</summary>
    public sealed record PiggybankState(ulong point, ulong create_t, ulong point_cap, ulong hardhitpoint)
    {
        public ulong End => create_t + LIFETIME_MS;

        public bool IsFull => point >= point_cap;

        // In single precision, as the bank's stages have always been worked out.
        public bool IsTwoThirds => MathF.Floor(point_cap * 0.6666667f) < point;

        /// <summary>The picture's stage: 0 saving, 1 two thirds, 2 full.</summary>
        public int Stage =>
            IsFull ? 2
            : IsTwoThirds ? 1
            : 0;
    }

    DelegateReceiver? _Receiver;
    ulong _ExpireTime;

    public PubSubValue<PiggybankState> PiggybankData { get; } = new(new(0, 0, 0, 0));

    public void Setup(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        receiver.OnUpdatePiggybank += OnUpdatePiggybank;
        Game.GetInstance().LobbyNotificationData.onNotificationRefresh += OnNotificationRefresh;
        // A full bank is one bubble on the offers until the player looks at it.
        NotificationHelper.SetBubbleCounter(
            NotificationHelper.PIGGYBANK_KEY,
            () => PiggybankData.GetValue().IsFull ? 1u : 0
        );
    }

    public void Cleanup()
    {
        _Receiver?.OnUpdatePiggybank -= OnUpdatePiggybank;
        Game.GetInstance().LobbyNotificationData.onNotificationRefresh -= OnNotificationRefresh;
        _Receiver = null;
    }

    void IModel.ResetUser()
    {
        _ExpireTime = 0;
        PiggybankData.SetValue(new(0, 0, 0, 0));
    }

    // The state may come before the offer: the offer then takes the bank's end when it arrives.
    void OnNotificationRefresh()
    {
        var notifications = Game.GetInstance().LobbyNotificationData;
        if (_ExpireTime != 0 && notifications.GetKeyExpireT(NotificationHelper.PIGGYBANK_KEY) == 0)
            notifications.SetKeyExpireT(NotificationHelper.PIGGYBANK_KEY, (long)(_ExpireTime / 1000));
    }

    void OnUpdatePiggybank(ulong point, ulong create_t, ulong point_cap, ulong hardhitpoint)
    {
        var notifications = Game.GetInstance().LobbyNotificationData;
        var end = create_t + LIFETIME_MS;
        if (end != _ExpireTime)
        {
            _ExpireTime = end;
            notifications.SetKeyExpireT(NotificationHelper.PIGGYBANK_KEY, (long)(end / 1000));
        }
        PiggybankData.SetValue(new(point, create_t, point_cap, hardhitpoint));
    }
}
