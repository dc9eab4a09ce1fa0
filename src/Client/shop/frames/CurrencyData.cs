namespace Cardvale.Client;

/// <summary>One currency as a frame shows it: its unit key is its name followed by "_unit".</summary>
public sealed class CurrencyData(Const.CurrencyType currencyType, string currencyName, string icon)
{
    public Const.CurrencyType currencyType { get; } = currencyType;
    public string currencyName { get; } = currencyName;

    /// <summary>The address of the icon's picture.</summary>
    public string icon { get; } = icon;

    /// <summary>Kept equal to the balance that the frame shows.</summary>
    public long amount { get; set; }

    public string UnitKey => currencyName + "_unit";

    static readonly Dictionary<Const.CurrencyType, string> Names = new()
    {
        [Const.CurrencyType.CHIP] = "chip",
        [Const.CurrencyType.CREDIT] = "credit",
        [Const.CurrencyType.GOLD] = "gold",
        [Const.CurrencyType.DIAMOND] = "diamond",
        [Const.CurrencyType.VIP] = "vip",
        [Const.CurrencyType.TICKET] = "ticket",
        [Const.CurrencyType.CLUB_COIN] = "club_coin",
        [Const.CurrencyType.CARD_DUST] = "card_dust",
        [Const.CurrencyType.ZOBO_CREDIT] = "zobo_credit",
        [Const.CurrencyType.LOTTO_TICKET] = "lotto_ticket",
    };

    /// <summary>One of the game's own currencies; an event's currency is made with its own name and icon.</summary>
    public static CurrencyData Of(Const.CurrencyType type)
    {
        var name = Names[type];
        return new(type, name, $"CurrencyIcon/{name}");
    }
}

/// <summary>The last amount of each currency that a bar has shown, and who hears of a change.</summary>
public sealed class CurrencyMemory
{
    public delegate void OnUpdateCurrency(string name, ulong previous, ulong current);

    public Dictionary<string, ulong> CurrencyDict { get; } = [];

    public event OnUpdateCurrency? onUpdateCurrency;

    /// <summary>A currency that is already registered keeps its amount.</summary>
    public void RegisterCurrency(string name, ulong value) => CurrencyDict.TryAdd(name, value);

    /// <summary>Tells of every update, even to the same amount; ignores a currency that is not registered.</summary>
    public void UpdateRegisterCurrencyData(string name, ulong value)
    {
        if (!CurrencyDict.TryGetValue(name, out var previous))
            return;
        CurrencyDict[name] = value;
        onUpdateCurrency?.Invoke(name, previous, value);
    }

    public void Clear() => CurrencyDict.Clear();
}

/// <summary>One change of an amount.</summary>
public sealed record CurrencyUpdateData(ulong prevValue, ulong curValue);
