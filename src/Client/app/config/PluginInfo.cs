/*
 * Reads platform ids and keys from the current settings, using each property's own name as the
 * entry's name. Nothing is cached: every read goes to Settings.Current, so replacing the settings
 * changes the next result. AdjustSecretKey also parses its entry, adding four commas first so that
 * there are always five parts: "7,8" gives 7, 8, 0, 0, 0.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Cardvale.Client;

/// <summary>The deployment's ids and keys at the platform services: each is the entry of its name in the settings' keys.</summary>
public static class PluginInfo
{
    public const string LUMORAGameID = "30";
    public const string GameCodeName = "dummy";

    /// <summary>
    /// Android and iOS have separate entries, and the choice between them is left to the caller.
    /// </summary>
    public static string AdMobBannerAdIDAndroid => Key();
    public static string AdMobBannerAdIDIOS => Key();
    public static string AdMobInterstitialAdIDAndroid => Key();
    public static string AdMobInterstitialAdIDIOS => Key();
    public static string AdMobRewardedAdIDAndroid => Key();
    public static string AdMobRewardedAdIDIOS => Key();
    public static string VideoAdIDAndroid => Key();
    public static string VideoAdIDIOS => Key();
    public static string VungleVideoAdIDAndroid => Key();
    public static string VungleVideoAdIDIOS => Key();
    public static string VungleVideoPlacementAndroid => Key();
    public static string VungleVideoPlacementIOS => Key();
    public static string ChartboostVideoAdIDAndroid => Key();
    public static string ChartboostVideoAdIDIOS => Key();
    public static string ChartboostVideoAdKeyAndroid => Key();
    public static string ChartboostVideoAdKeyIOS => Key();
    public static string AdColonyVideoAdIDAndroid => Key();
    public static string AdColonyVideoAdIDIOS => Key();
    public static string AdColonyVideoAdKeyAndroid => Key();
    public static string AdColonyVideoAdKeyIOS => Key();

    public static string LineChannelID => Key();
    public static string PushNotificationAppID => Key();
    public static string PushNotificationClientToken => Key();
    public static string FacebookAppId => Key();
    public static string FacebookClientToken => Key();
    public static string ExceptionAccessKey => Key();
    public static string ZendeskAppId => Key();
    public static string ZendeskClientId => Key();
    public static string AdjustAppToken => Key();
    public static string AdjustPurchaseToken => Key();

    /// <summary>Five numbers, written with commas between them; a missing one is 0.</summary>
    public static long[] AdjustSecretKey =>
        [
            .. (Key() + ",,,,")
                .Split(',')
                .Take(5)
                .Select(part => long.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0),
        ];

    /// <summary>What the test store signs its purchases with, and the local server's payment service checks them by.</summary>
    public static string TestStoreKey =>
        Settings.Current.Keys.GetValueOrDefault(nameof(TestStoreKey), DefaultTestStoreKey);

    /// <summary>
    /// Applies only when the settings have no TestStoreKey entry; one that is present wins, even if
    /// it is empty.
    /// </summary>
    public const string DefaultTestStoreKey = "cardvale-test-store";

    /// <summary>
    /// The compiler passes the name of the calling member, so renaming a property also changes the
    /// entry it reads, and calling this through a helper method would look up the helper's name. A
    /// missing entry gives an empty string rather than an exception.
    /// </summary>
    static string Key([CallerMemberName] string name = "") => Settings.Current.Keys.GetValueOrDefault(name, "");
}
