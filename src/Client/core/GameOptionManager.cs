namespace Cardvale.Client;

/// <summary>The flags that the player's options, which the server keeps, switch in the client.</summary>
public static class GameOptionManager
{
    public static bool VibrateEnabled { get; set; } = true;
    public static bool BannerEnabled { get; set; } = true;
    public static bool InterstitialEnabled { get; set; } = true;
    public static bool UiPopupEnabled { get; set; } = true;
    public static bool JackpotNameShowDisabled { get; set; }

    public static void DoVibrate()
    {
        if (VibrateEnabled)
            Stage.Host.RequestAttention();
    }
}
