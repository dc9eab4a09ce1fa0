using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The special gacha of the year's end: a number of pulls chosen from a list, paid in chips or in tickets; the server
/// pulls and answers with its reward result. It counts down to the offer's end and locks itself then.
/// </summary>
public sealed partial class DecemberSpecial : UIBase
{
    public enum BuyType
    {
        CHIP = 0,
        TICKET = 1,
    }

    /// <summary>One way to pay: its currency, its price for a pull, and its button.</summary>
    public sealed record BuyButton(
        Const.CurrencyType currency,
        uint costPerSpin,
        Node sendBtn,
        DetectTextLang sendText
    );

    /// <summary>The prices of a pull, as the server asks them.</summary>
    public const uint ChipsPerPull = 25_000;
    public const uint TicketsPerPull = 3;

    public static readonly uint[] _QuantityStep = [1, 10, 50];

    BuyButton[] _BuyButtons = [];
    Dropdown _QuantityDropdown = null!;
    Node _Help = null!;
    Text _Timer = null!;
    uint _Amount = 1;
    ulong _Expired_at;
    string _FirebaseTag = "";
    bool locked;

    public uint Amount => _Amount;

    public static DecemberSpecial Create(ulong expired_at, string firebaseTag)
    {
        var window = UIManager.Open<DecemberSpecial>();
        window.Setup(expired_at, firebaseTag);
        return window;
    }

    public void Setup(ulong expired_at, string firebaseTag)
    {
        (_Expired_at, _FirebaseTag) = (expired_at, firebaseTag);
        if (firebaseTag != "")
            Helper.LogFirebase(firebaseTag + "_open");
        Helper.SetupCurrencyTopSection(chip: true, ticket: true);
        _Amount = _QuantityStep[0];
        RegisterDropdown();
        _Help.Pressable(() => OnHelp());
        _BuyButtons[0].sendBtn.Pressable(() => OnSend(BuyType.CHIP));
        _BuyButtons[1].sendBtn.Pressable(() => OnSend(BuyType.TICKET));
        Tick();
    }

    /// <summary>Whether either way of paying affords so many pulls, with something to spare.</summary>
    public bool CheckCurrency(uint step) =>
        _BuyButtons.Any(button => Balance(button.currency) > (long)step * button.costPerSpin);

    static long Balance(Const.CurrencyType currency)
    {
        var game = Game.GetInstance();
        return currency == Const.CurrencyType.TICKET ? game.Ticket.GetValue() : game.Chip.GetValue();
    }

    /// <summary>The first step always, then each further step while one way affords it; the last is chosen.</summary>
    void RegisterDropdown()
    {
        List<string> listed = [];
        foreach (var step in _QuantityStep)
        {
            if (listed.Count > 0 && !CheckCurrency(step))
                break;
            listed.Add(step.ToString(CultureInfo.InvariantCulture));
        }
        _QuantityDropdown.Options = listed;
        _QuantityDropdown.Changed.Add(OnChooseQuantity);
        _QuantityDropdown.SetSilently(listed.Count - 1);
        OnChooseQuantity(listed.Count - 1);
    }

    void OnChooseQuantity(int option)
    {
        _Amount = _QuantityStep[Math.Clamp(option, 0, _QuantityStep.Length - 1)];
        foreach (var button in _BuyButtons)
            button.sendText.SetKey("gacha_btn_v2", Helper.ChipText((ulong)_Amount * button.costPerSpin, numOfZero: 4));
    }

    void OnSend(BuyType type)
    {
        if (locked)
            return;
        if (_FirebaseTag != "")
            Helper.LogFirebase($"{_FirebaseTag}_pull_{_Amount}");
        NetworkHelper.SendSpecialShopDo(0, (uint)type, _Amount);
    }

    static void OnHelp() => UIMSGBox.Create().SetupOKCode("daily_event_title", "december_special_help");

    protected override void OnAwake() => After(Wait.Seconds(1), Repeat);

    void Repeat()
    {
        Tick();
        if (!locked)
            After(Wait.Seconds(1), Repeat);
    }

    void Tick()
    {
        var now = (ulong)Math.Max(0, Time.UtcNow.ToUnixTimeMilliseconds());
        if (now < _Expired_at)
        {
            _Timer.Value = Helper.GetDigitime((_Expired_at - now) / 1000.0);
            return;
        }
        locked = true;
        _Timer.Node.Require<DetectTextLang>().SetKey("chest_time_out");
        foreach (var button in _BuyButtons)
            button.sendBtn.Require<Button>().Interactable = false;
    }
}
