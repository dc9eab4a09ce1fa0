/*
 * Applies the account's option list to sound, vibration, popups and ads. Once
 * OverrideAllSoundSetting has been called, sound flows the other way: the local state is sent to
 * the server instead.
 */
using static Cardvale.Client.Const.GameOption;

namespace Cardvale.Client;

public sealed partial class Game
{
    bool _IsOverrideAllSound;

    /// <summary>The player has used the all-sound switch, so the local choice now wins over the account's.</summary>
    public void OverrideAllSoundSetting() => _IsOverrideAllSound = true;

    void OnRecvGameOptions(uint[] options)
    {
        if (_IsOverrideAllSound)
        {
            // One choice serves both options: only when music and effects are both enabled is Off
            // sent; with music on and effects off, On is sent for NO_MUSIC and NO_SOUND alike.
            Action<uint> send =
                SoundManager.BGMEnabled && SoundManager.SFXEnabled
                    ? NetworkHelper.SendGameOptionOff
                    : NetworkHelper.SendGameOptionOn;
            send((uint)NO_MUSIC);
            send((uint)NO_SOUND);
        }
        else
        {
            SoundManager.BGMEnabled = !Has(NO_MUSIC);
            SoundManager.SFXEnabled = !Has(NO_SOUND);
        }
        GameOptionManager.VibrateEnabled = !Has(NO_VIBRATE);
        GameOptionManager.UiPopupEnabled = !Has(NO_POPUP);
        GameOptionManager.BannerEnabled = !Has(NO_BANNER);
        GameOptionManager.InterstitialEnabled = !Has(NO_INTERSTITIAL);
        AdsCondition.CloseAds(GameOptionManager.InterstitialEnabled);
        GameOptionManager.JackpotNameShowDisabled = Has(NO_JACKPOT_ANNOUNCE);

        // Options are negative: a listed one disables its feature, so an empty list enables them
        // all.
        bool Has(Const.GameOption option) => options.Contains((uint)option);
    }
}
