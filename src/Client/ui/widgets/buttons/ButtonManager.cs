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

    protected override void OnCreate() =>
        Node.Require<Button>()
            .Pressable(() =>
            {
                Helper.LogFirebase(_LogFirebase);
                PlaySound();
            });
}
