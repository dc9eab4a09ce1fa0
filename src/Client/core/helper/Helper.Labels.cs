namespace Cardvale.Client;

public static partial class Helper
{
    const int LongestAnnouncement = 250;

    /// <summary>"01:02:05", or days and hours from one day up.</summary>
    public static string GetDigitime(double t)
    {
        var left = TimeSpan.FromMilliseconds(Math.Round(t > 0 ? Math.Min(t, uint.MaxValue) * 1000 : 0));
        return left.Days > 0 ? Localization.Format("digitime", left.Days, left.Hours) : $@"{left:hh\:mm\:ss}";
    }

    /// <summary>Counts the label from one amount to another, slowly at first.</summary>
    public static IEnumerator<Wait> CurrencyUpdateSquareIn(
        float runTime,
        long currentAmount,
        long newAmount,
        Text text,
        Action? onEnd = null,
        bool isFullText = false
    )
    {
        for (var elapsed = 0f; elapsed < runTime; )
        {
            var fraction = TranslateHelper.GetFraction(elapsed, runTime, Ease.SquareIn);
            elapsed += Time.Delta;
            Show(currentAmount + (long)(((double)newAmount - currentAmount) * fraction));
            yield return Wait.Frame;
        }
        Show(newAmount);
        onEnd?.Invoke();

        void Show(long amount) => text.Value = isFullText ? $"{amount:N0}" : ChipText(amount, 4);
    }

    /// <summary>Shows how much of the limit each field has used; in red when it is over.</summary>
    public static void ReCountText(InputField _TextThai, Text _CountThai, InputField _TextEnglish, Text _CountEng)
    {
        Count(_TextThai, _CountThai);
        Count(_TextEnglish, _CountEng);

        static void Count(InputField field, Text counter)
        {
            counter.Value = $"{field.Value.Length}/{LongestAnnouncement}";
            counter.Color = field.Value.Length > LongestAnnouncement ? Theme.Bad : Theme.Quiet;
        }
    }
}
