namespace Cardvale.Client;

/// <summary>On an animated mark: the animation calls <see cref="OnEnd"/> when it is over, which runs the stored callback once.</summary>
public sealed class PokerAnimationEndEvent : Component
{
    Action? _OnEnd;

    public void SetOnEnd(Action? onEnd) => _OnEnd = onEnd;

    public void OnEnd()
    {
        var onEnd = _OnEnd;
        _OnEnd = null;
        onEnd?.Invoke();
    }
}
