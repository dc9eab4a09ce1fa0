namespace Cardvale.Client;

/// <summary>
/// The piggy bank's button in the lobby: its stage, the time left of the week, a mark when it is full and the
/// collect multiplier when it is not 1. Pressed, it opens the bank; once the bank has ended or been broken it only says so.
/// </summary>
public sealed class PiggybankIcon : Component
{
    Text _TimeText = null!;
    Node _FullText = null!;
    DetectTextLang _MultiplierText = null!;
    Image _Picture = null!;
    Button _Button = null!;
    ulong _ExpireTime;
    Routine? _Countdown;
    float _Multiplier = 1;
    bool _Disabled;

    public bool IsDisabled => _Disabled;

    /// <summary>
    /// Adds the icon's marks to a round lobby button that shows a picture, and returns the button's place in its row,
    /// with the time left beneath it.
    /// </summary>
    public static Node Attach(Node button)
    {
        var icon = button.Add<PiggybankIcon>();
        icon._Picture = button.GetInChildren<Image>()!;
        icon._Picture.Sprite = Sprites.Get("Piggybank/stage_0");
        var full = Badge("").Named("Full").Hidden().Centered(Anchor.TopLeft, 4, -4);
        full.GetInChildren<Text>()!.Node.Add(new DetectTextLang("piggybank_full"));
        var multiplier = Badge("").Named("Multiplier").Hidden().Centered(Anchor.TopLeft, 4, -4);
        icon._MultiplierText = multiplier.GetInChildren<Text>()!.Node.Add(new DetectTextLang());
        icon._FullText = full;
        button.With(full, multiplier);
        icon._Button = button.Require<Button>();
        // Hung from the disc's foot, over no neighbour's disc, and clear of the games beneath the row.
        return button.Carrying(
            Row(Words("", 18).OneLine().As(out icon._TimeText))
                .Named("Time")
                .Pad(8, 0)
                .High(26)
                .Backed(Theme.Pill(Theme.Night).Outlined(Theme.Amber, 1)),
            LobbyNotificationV2.TimeRise
        );
    }

    protected override void OnStart()
    {
        _MultiplierText.SetKeyFormat("piggybank_collect_multiplier", 1);
        _Button
            .DropClicks()
            .Pressable(() =>
            {
                Helper.LogFirebase("piggy_click");
                UIPiggybank.Create(this);
            });
    }

    protected override void OnEnable()
    {
        var game = Game.GetInstance();
        game.PiggyMultiplier.Subscribe(OnMultiplier);
        game.Piggybank.PiggybankData.Subscribe(OnData);
    }

    protected override void OnDisable()
    {
        var game = Game.GetInstance();
        game.PiggyMultiplier.Unsubscribe(OnMultiplier);
        game.Piggybank.PiggybankData.Unsubscribe(OnData);
    }

    void OnMultiplier(float multiplier)
    {
        _Multiplier = multiplier;
        _MultiplierText.SetKeyFormat("piggybank_collect_multiplier", multiplier);
        OnData(Game.GetInstance().Piggybank.PiggybankData.GetValue());
    }

    void OnData(Piggybank.PiggybankState data)
    {
        if (_Disabled)
            return;
        if (data.End != _ExpireTime)
        {
            _ExpireTime = data.End;
            _Countdown?.Stop();
            _Countdown = StartRoutine(Count());
        }
        _FullText.Active = data.IsFull;
        _MultiplierText.Node.Active = !data.IsFull && !IsOne(_Multiplier);
        _Picture.Sprite = Sprites.Get($"Piggybank/stage_{data.Stage}");
        if (data.IsFull)
            Helper.LogFirebase("piggy_full");
    }

    static bool IsOne(float multiplier) =>
        MathF.Abs(1 - multiplier) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(multiplier), 1), float.Epsilon * 8);

    IEnumerator<Wait> Count()
    {
        while (true)
        {
            var left = (long)_ExpireTime - Time.UtcNow.ToUnixTimeMilliseconds();
            if (left < 1)
            {
                DisableIcon();
                _TimeText.Value = Localization.Get("piggybank_time_out");
                yield break;
            }
            _TimeText.Value = Helper.GetDigitime(left / 1000);
            yield return Wait.RealSeconds(1);
        }
    }

    /// <summary>The bank has ended or been broken: a press only says so.</summary>
    public void DisableIcon()
    {
        _Disabled = true;
        _Button
            .DropClicks()
            .Pressable(() => UIMSGBox.Create().SetupOKCode("piggybank_timeout_title", "piggybank_timeout_description"));
        _FullText.Active = false;
        _MultiplierText.Node.Active = false;
        _Picture.Sprite = Sprites.Get("Piggybank/stage_0");
    }
}
