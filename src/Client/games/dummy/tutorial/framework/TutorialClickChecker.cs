namespace Cardvale.Client;

/// <summary>Watches the taps on a real button or toggle for a tutorial.</summary>
public sealed class TutorialClickChecker : Component
{
    Action? _OnClick;
    Action? _OnClickInTutorial;
    bool _Clicked;

    /// <summary>The action runs on the first tap only.</summary>
    public void SetupOnClick(Action? on_click)
    {
        _OnClick = on_click;
        if (Node.Get<Button>() is { } button)
            button.Pressable(() => OnTap(counts: true));
        else
            Node.Get<Toggle>()?.Changed.Add(OnTap);
    }

    /// <summary>The action runs on every tap.</summary>
    public void SetupOnClickInTutorial(Action? on_click) => _OnClickInTutorial = on_click;

    public void SetupIsClick(bool isClick) => _Clicked = isClick;

    void OnTap(bool counts)
    {
        _OnClickInTutorial?.Invoke();
        if (!counts || _Clicked)
            return;
        _Clicked = true;
        _OnClick?.Invoke();
    }
}
