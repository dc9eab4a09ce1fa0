namespace Cardvale.Client;

/// <summary>Gives the toggle on its node a sound and an analytics event for being switched on.</summary>
public sealed class ToggleManager : Component
{
    public string _SoundKey { get; set; } = "";
    public string _LogFirebaseOnClick { get; set; } = "";

    public void PlaySound(bool enable)
    {
        if (!enable)
            return;
        SoundManager.PlayAudio(SoundManager.MatchKeyToEnum(_SoundKey));
        Helper.LogFirebase(_LogFirebaseOnClick);
    }

    protected override void OnCreate() => Node.Require<Toggle>().Changed.Add(PlaySound);
}
