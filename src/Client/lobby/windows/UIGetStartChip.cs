/*
 * OnAwake writes the amount from the static Chips, which must therefore be set before the window
 * opens. Both buttons act only while UnlockState is GET_START_CHIP, and otherwise just close the
 * window. Redeem sends its request at once, while the video button waits for OnVideoStatus to
 * report a finished video before it claims.
 */
namespace Cardvale.Client;

/// <summary>A new account's first window in the lobby: take the start chips, or double them with a video.</summary>
public sealed class UIGetStartChip : UIBase
{
    public const string GET_START_CHIP_KEY = "startChip_reward_complete";
    /// <summary>
    /// One string names the video when it is shown and when its reward is claimed.
    /// </summary>
    public const string GET_START_CHIP_X2_KEY_OLD = "get_start_chip_x2";

    /// <summary>The chips that the server grants, from the table that it serves and grants them by.</summary>
    public static long Chips { get; set; }

    Node _Redeem = null!;
    Node _WatchAds = null!;
    Node _Message = null!;
    Text _Amount = null!;
    /// <summary>
    /// Set by the first finished video, so that a repeated status cannot claim again.
    /// </summary>
    bool _IsWatchedAds;

    protected override void OnAwake()
    {
        // The invariant culture groups digits alike on every device: 20000 reads 20,000.
        var amount = Chips.ToString("n0", System.Globalization.CultureInfo.InvariantCulture);
        _Message.Require<DetectTextLang>().SetKey("start_chip_message", amount);
        _Amount.Value = amount;
        _WatchAds.Pressable(OnWatchAds);
        _Redeem.Pressable(() => OnRedeem());
    }

    void OnRedeem()
    {
        if (Game.GetInstance().UnlockState.GetValue() == Const.UnlockState.GET_START_CHIP)
        {
            Helper.LogFirebase(GET_START_CHIP_KEY, "x1");
            NetworkHelper.SendGetStartChip();
        }
        Close();
    }

    void OnWatchAds(Button button)
    {
        if (Game.GetInstance().UnlockState.GetValue() != Const.UnlockState.GET_START_CHIP)
        {
            Close();
            return;
        }
        // Switched off before the video is asked for, so a second press cannot ask for another
        // meanwhile.
        button.Interactable = false;
        if (VideoAds.IsReady())
            VideoAds.ShowVideoAds(status => OnVideoStatus(button, status), GET_START_CHIP_X2_KEY_OLD);
        else
            // The button stays off; without a word the press would seem to go nowhere.
            Toast.Show("start_chip_no_video");
    }

    /// <summary>A finished video doubles the chips once; an empty or unknown status gives the button back.</summary>
    public void OnVideoStatus(Button button, string status)
    {
        if (status != "")
            Log.Warning("vdo status: " + status);
        switch (status)
        {
            case "started":
                SoundManager.SilenceMusic();
                break;
            case "finished":
                // The status can arrive after the window has gone, or twice; neither sends a
                // claim.
                if (!Node.IsAlive || _IsWatchedAds)
                    return;
                // Marked before the claim is sent and the window closes, so a later call finds it
                // set.
                _IsWatchedAds = true;
                Helper.LogFirebase(GET_START_CHIP_KEY, "x2");
                NetworkHelper.SendWatchAds(GET_START_CHIP_X2_KEY_OLD);
                Close();
                break;
            // No check for a living window here: the music must come back even when a finished
            // video has already closed it.
            case "closed":
                SoundManager.RestoreMusic();
                break;
            case "":
                button.Interactable = true;
                break;
            default:
                // An unknown status gives the button back only if the window still stands and
                // another video is ready to play.
                if (Node.IsAlive && VideoAds.IsReady())
                    button.Interactable = true;
                break;
        }
    }

    /// <summary>
    /// The amount appears twice, within the message and beside the chip picture, and OnAwake fills
    /// both from one string.
    /// </summary>
    [Template("Prefabs/UI/GetStartChip")]
    Node Layout() =>
        Dialog(
                "start_chip_title",
                null,
                Row(
                        Picture("Mascot/wave", 190, 215),
                        Column(
                                Paragraph("start_chip_message", 24).As(out _Message),
                                Row(
                                        Picture("CurrencyIcon/chip", 72),
                                        Words("", 44).Tint(Theme.Amber).OneLine().As(out _Amount)
                                    )
                                    .Gap(12)
                                    .Named("Chips")
                            )
                            .Gap(14)
                            .FillWidth()
                    )
                    .Gap(24)
                    .FillWidth(),
                Actions(
                    GlyphButton("start_chip_watch_x2", "play").As(out _WatchAds),
                    PrimaryButton("start_chip_redeem").As(out _Redeem)
                )
            )
            .Named("GetStartChip")
            .Wide(760);
}
