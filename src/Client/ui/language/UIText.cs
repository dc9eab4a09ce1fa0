namespace Cardvale.Client;

/// <summary>A text that adjusts Thai marks whatever the current language is.</summary>
public sealed class UIText : Text
{
    public override string Value
    {
        get => base.Value;
        set => base.Value = ThaiFontAdjuster.Adjust(value);
    }
}
