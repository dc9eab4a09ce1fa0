namespace Cardvale.Client;

/// <summary>
/// Gives the toggle on its node an analytics event for being switched on, and a sound when the player's click switched
/// it: a tab that code switches on, as a window does that opens on one of its tabs, makes no click of its own.
/// </summary>
public sealed class ToggleManager : Component
{
    Toggle toggle = null!;

    public string _SoundKey { get; set; } = "";
    public string _LogFirebaseOnClick { get; set; } = "";

    void SwitchedOn(bool enable)
    {
        if (!enable)
            return;
        if (toggle.ByPointer)
            SoundManager.PlayAudio(SoundManager.MatchKeyToEnum(_SoundKey));
        Helper.LogFirebase(_LogFirebaseOnClick);
    }

    protected override void OnCreate() => (toggle = Node.Require<Toggle>()).Changed.Add(SwitchedOn);
}
