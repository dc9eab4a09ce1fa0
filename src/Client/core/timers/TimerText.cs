namespace Cardvale.Client;

/// <summary>Sets a named countdown and shows it on its node's label.</summary>
public sealed class TimerText : Component
{
    PubSubValue<uint>? _SubTimer;

    public void SetEndT(string key, uint endT)
    {
        _SubTimer?.Unsubscribe(Show);
        _SubTimer = Game.GetInstance().TimerManager.AddTimer(key, endT, setIfExist: true);
        if (IsRunning)
            _SubTimer.Subscribe(Show);
    }

    protected override void OnEnable() => _SubTimer?.Subscribe(Show);

    protected override void OnDisable() => _SubTimer?.Unsubscribe(Show);

    void Show(uint seconds) => Node.Require<Text>().Value = Helper.GetDigitime(seconds);
}

/// <summary>Shows a named countdown on its node's label, provided that the countdown exists when the label starts.</summary>
public sealed class SubscribeTimer(string _Key) : Component
{
    protected override void OnStart() => Game.GetInstance().TimerManager.GetTimer(_Key)?.Subscribe(this, SetTiemer);

    void SetTiemer(uint seconds) => Node.Require<Text>().Value = Helper.GetDigitime(seconds);
}
