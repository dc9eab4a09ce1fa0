/*
 * A press starts a countdown from TimeToWait; while it runs, OnUpdate keeps the button disabled,
 * enables it in the frame that reaches zero, and then leaves Interactable alone until the next
 * press.
 */
namespace Cardvale.Client;

/// <summary>Disables a button for a while after each press.</summary>
public sealed class ButtonPressedLimit : Component
{
    float _TimeLeft;

    public float TimeToWait { get; set; } = 1;
    public Button? _Button { get; set; }

    public void JustPressed() => _TimeLeft = TimeToWait;

    protected override void OnStart()
    {
        _Button ??= Node.Get<Button>();
        if (_Button is null)
            Log.Info("Button is null for PressedLimit");
        _Button?.Pressable(JustPressed);
    }

    protected override void OnUpdate()
    {
        if (_TimeLeft > 0)
            _Button?.Interactable = (_TimeLeft -= Time.Delta) <= 0;
    }
}
