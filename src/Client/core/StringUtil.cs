namespace Cardvale.Client;

/// <summary>The text of short countdowns.</summary>
public static class StringUtil
{
    /// <summary>"62:05": the minutes do not wrap into hours.</summary>
    public static string FormatTimeMinute(long seconds) => $"{seconds / 60}:{ToTwoDigitString(seconds % 60)}";

    public static string ToTwoDigitString(long v) => v > 9 ? $"{v}" : $"0{v}";
}
