namespace Cardvale.Client;

public static partial class Kiv
{
    /// <summary>
    /// The attribution service. A desktop build carries no attribution agent: set-up completes and reports nothing,
    /// so the campaign comes from the other sources.
    /// </summary>
    public static class Adjust
    {
        public sealed record AdjustArgs(string appToken, long[] secretKey);

        public enum LogLevel
        {
            Verbose = 1,
            Debug = 2,
            Info = 3,
            Warn = 4,
            Error = 5,
            Assert = 6,
            Suppress = 7,
        }

        /// <summary>What the service tells of the install: its network, ad group and campaign.</summary>
        public sealed record Attribution(string network, string adgroup, string campaign);

        public static void Setup(
            AdjustArgs adjustArgs,
            LogLevel level,
            Action<Attribution>? callback,
            bool isProduction
        ) => Log.Info("ADJUST : setup complete.");

        public static void SetDeviceToken(string FirebaseMessagingPushToken) => Log.Info("ADJUST : push token set.");

        public static void SetupRevenueEvent(string purchaseToken, double priceAmount, string? currencyCode) { }
    }
}
