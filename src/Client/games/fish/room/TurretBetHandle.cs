namespace Cardvale.Client;

/// <summary>What the turret offers now: the two bet steps and the four skill switches.</summary>
public record struct TurretBetState(
    bool MinusActive,
    bool PlusActive,
    bool Auto,
    bool Double,
    bool Lockon,
    bool FirerateBoost
);

public readonly record struct TurretBet(int Bet, TurretBetState State);

/// <summary>
/// The player's bet, chips and skill switches. The bet steps by the power of ten below it, and a switch stays on only
/// while the chips cover what it costs.
/// </summary>
public sealed class TurretBetHandle
{
    public const ulong MIN_BET = 10;
    public const ulong MAX_BET = 5_000_000;
    public const ulong PREFER_BET_USED = 10_000;

    ulong _MinBet = MIN_BET;
    ulong _MaxBet = MAX_BET;
    ulong _ClientBet = MIN_BET;
    ulong _ClientChip;
    TurretBetState _ClientState;

    public ulong GetBet() => _ClientBet;

    public TurretBetState GetTurretBetState() => _ClientState;

    public bool GetClientStateIsDouble() => _ClientState.Double;

    public static int GetPowerFromValue(ulong value) => value == 0 ? 0 : (int)Math.Floor(Math.Log10(value));

    /// <summary>The step of a bet of that power: up by the power, down by it too, or by a tenth from an exact power.</summary>
    public static long RaisedToPowerDigits(int power, int operation) => (long)Math.Pow(10, power) * operation;

    public void CalculatePreferBet(ulong chip)
    {
        var power = GetPowerFromValue(chip);
        _ClientBet = power < 4 ? _MinBet : Pow10(power - 4) * (chip / Pow10(power));
        UpdateBetState();
    }

    public void CalculateAdjustBet(int operation)
    {
        if (operation is not (1 or -1))
            return;
        var power = GetPowerFromValue(_ClientBet);
        var step = RaisedToPowerDigits(power, operation);
        if (operation < 0 && _ClientBet == Pow10(power) && power > 0)
            step /= 10;
        UpdateTurretBet(step);
    }

    public bool CanAddMoreBet() => _ClientChip >= _ClientBet + Pow10(GetPowerFromValue(_ClientBet));

    public void UpdateChip(ulong chip)
    {
        _ClientChip = chip;
        UpdateBetState();
    }

    public void SetAutoStatus(bool on)
    {
        _ClientState.Auto = on;
        UpdateBetState();
    }

    public void SetDoubleStatus(bool on)
    {
        _ClientState.Double = on;
        UpdateBetState();
    }

    public void SetLockonStatus(bool on)
    {
        _ClientState.Lockon = on;
        UpdateBetState();
    }

    public void SetFireRateBoostStatus(bool on)
    {
        _ClientState.FirerateBoost = on;
        UpdateBetState();
    }

    public void UpdateTurretBet(long diff)
    {
        _ClientBet = diff < 0 && (ulong)-diff >= _ClientBet ? 0 : (ulong)((long)_ClientBet + diff);
        UpdateBetState();
    }

    public void SetMinMaxBet(ulong min, ulong max)
    {
        (_MinBet, _MaxBet) = (min, Math.Max(min, max));
        CalculatePreferBet(_ClientChip);
    }

    public void UpdateBetState()
    {
        _ClientBet = Math.Clamp(_ClientBet, _MinBet, _MaxBet);
        var chip = _ClientChip;
        _ClientState = _ClientState with
        {
            MinusActive = _MinBet < _ClientBet,
            PlusActive = _ClientBet < _MaxBet && CanAddMoreBet(),
            Auto = _ClientState.Auto && chip >= _ClientBet,
            Double = _ClientState.Double && chip >= 2 * _ClientBet,
            Lockon = _ClientState.Lockon && chip >= _ClientBet,
            FirerateBoost = _ClientState.FirerateBoost && chip >= _ClientBet,
        };
    }

    static ulong Pow10(int power)
    {
        var value = 1UL;
        for (var i = 0; i < power; i++)
            value *= 10;
        return value;
    }
}
