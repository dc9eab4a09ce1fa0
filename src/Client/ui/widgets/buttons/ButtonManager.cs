namespace Cardvale.Client;

/// <summary>Gives the button on its node a click sound, an analytics event and a disabled look.</summary>
public sealed class ButtonManager : Component
{
    public string _SoundKey { get; set; } = "";
    public SoundManager.Click _SoundKeyV2 { get; set; } = SoundManager.Click.None;
    public string _LogFirebase { get; set; } = "";

    /// <summary>Shown while the button is disabled.</summary>
    public Node? _Filter { get; set; }

    public void PlaySound() =>
        SoundManager.PlayAudio(
            _SoundKeyV2 == SoundManager.Click.None ? SoundManager.MatchKeyToEnum(_SoundKey) : _SoundKeyV2
        );

    public void SetInteractableFilter(bool isEnable)
    {
        _Filter?.Active = !isEnable;
        Node.Require<Button>().Interactable = isEnable;
    }

    Action? pressed;

    /// <summary>Wires the sound and the event to the button's clicks, once however often it is called.</summary>
    public void Wire()
    {
        pressed ??= () =>
        {
            Helper.LogFirebase(_LogFirebase);
            PlaySound();
        };
        Node.Require<Button>().DropClick(pressed).Pressable(pressed);
    }

    protected override void OnCreate() => Wire();
}
