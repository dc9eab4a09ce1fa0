/*
 * Keeps a toggle and the jackpot announcement flag in step: creation and enabling copy the flag
 * into the toggle, and a toggle change updates the flag and tells the server. For another option
 * the toggle reads as off and a change only plays a sound.
 */
namespace Cardvale.Client;

/// <summary>Binds its node's toggle to one of the player's options.</summary>
public sealed class GameOptionToggle(Const.GameOption _Option) : Component
{
    bool IsJackpotOption => _Option == Const.GameOption.NO_JACKPOT_ANNOUNCE;

    public bool GetOption() => IsJackpotOption && GameOptionManager.JackpotNameShowDisabled;

    public void OnToggle(bool val)
    {
        SoundManager.PlayAudio(val ? SoundManager.Click.NormalClick : SoundManager.Click.BackClick);
        if (!IsJackpotOption)
            return;
        // On means disabled, so the value is stored uninverted; GetOption reads it back at the
        // next enabling.
        GameOptionManager.JackpotNameShowDisabled = val;
        if (val)
            NetworkHelper.SendGameOptionOn((uint)_Option);
        else
            NetworkHelper.SendGameOptionOff((uint)_Option);
    }

    protected override void OnCreate() => Node.Require<Toggle>().SetSilently(GetOption());

    protected override void OnEnable() => Node.Require<Toggle>().IsOn = GetOption();

    protected override void OnStart() => Node.Require<Toggle>().ToPubSub().Subscribe(OnToggle);
}
