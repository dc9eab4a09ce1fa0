using System.Globalization;

namespace Cardvale.Client;

/// <summary>A short lock over the buy panel after each purchase, counting its seconds down.</summary>
public sealed class UILottoCooldown : Component
{
    Text _SecondText = null!;
    float _TimeCounter;

    public uint _CooldownSecond { get; init; } = 3;

    /// <summary>Raised as the lock starts and as it lifts, so that the buy button shows whether a press would buy.</summary>
    public event Action? Changed;

    public static Node Layout() =>
        Template.Build<UILottoCooldown>(cooldown =>
            // What the count is for, in words: a bare number under the buy button told nothing.
            Row(
                    Glyph("clock", 30),
                    Label("lotto_buy_again_in", 20).OneLine(),
                    Words("", 24).OneLine().Named("Seconds").As(out cooldown._SecondText),
                    Label("lotto_seconds", 20).OneLine()
                )
                .Named("Cooldown")
                .Gap(8)
                .Pad(16, 6)
                .Backed(Theme.Inset)
                .Hidden()
        );

    public void StartCD()
    {
        Node.Active = true;
        _TimeCounter = _CooldownSecond;
        _SecondText.Value = ((int)_TimeCounter).ToString(CultureInfo.InvariantCulture);
        Changed?.Invoke();
    }

    protected override void OnUpdate()
    {
        _TimeCounter -= Time.Delta;
        _SecondText.Value = ((int)Math.Max(0, _TimeCounter)).ToString(CultureInfo.InvariantCulture);
        if (_TimeCounter > 0)
            return;
        Node.Active = false;
        Changed?.Invoke();
    }
}
