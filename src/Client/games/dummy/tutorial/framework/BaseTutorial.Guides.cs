namespace Cardvale.Client;

public abstract partial class BaseTutorial
{
    const float SearchDelay = 0.1f;
    const float SearchTimeOut = 20;

    /// <summary>Puts a marker on the middle of a control.</summary>
    public static void SetParent(Node parent, Node arrow, bool active)
    {
        arrow.SetParent(parent).Centered(Anchor.Center);
        arrow.Active = active;
    }

    /// <summary>Draws the target above the tutorial's overlay, where it also takes taps.</summary>
    public static void SetHighestLayer(Node target)
    {
        var canvas = target.GetOrAdd<Canvas>();
        (canvas.Mode, canvas.OverrideSorting) = (RenderMode.Camera, true);
        (canvas.Layer, canvas.Order) = (SortingLayer.Tutorial, 10);
    }

    /// <summary>Puts a control back in its place, without its markers.</summary>
    public static void ClearButton(Node? btn)
    {
        btn?.Get<Canvas>()?.RemoveImmediate();
        btn?.Find(TutorialStep.HandName)?.Destroy();
        btn?.Find(TutorialStep.ArrowName)?.Destroy();
    }

    /// <summary>Points the step's hand at a control, whose first tap ends the step.</summary>
    public void ClickGuideStep(string path, Action<Node>? onFound = null)
    {
        var hand = _Steps[_CurrentStep].GetHandClick();
        Search(
            path,
            control =>
            {
                if (hand is not null)
                    SetParent(control, hand, true);
                onFound?.Invoke(control);
                SetHighestLayer(control);
                control
                    .Add<TutorialClickChecker>()
                    .SetupOnClick(() =>
                    {
                        RunNextStep();
                        ClearButton(control);
                    });
            }
        );
    }

    /// <summary>Points the step's arrow at something, until the step's next button is pressed.</summary>
    public void ArrowGuideStep(string path, Action<Node>? onFound = null)
    {
        var step = _Steps[_CurrentStep];
        Search(
            path,
            subject =>
            {
                // The step may have been left while its subject was awaited.
                if (step.GetArrow() is { } arrow && step.GetRoot().Active)
                {
                    SetParent(subject, arrow, true);
                    SetHighestLayer(arrow);
                    step.GetNextBtn()?.Pressable(() => arrow.Destroy());
                }
                onFound?.Invoke(subject);
            }
        );
    }

    /// <summary>Steps that look for a shown node by its path from a root; a failure is only logged.</summary>
    public IEnumerator<Wait> FindUI(string ui_path, float waitTime, float timeOut, Action<Node> onFound)
    {
        yield return Wait.Seconds(waitTime);
        if (timeOut > 0)
            yield return Wait.For(WaitForUIActive(ui_path, timeOut));
        if (Stage.Find(ui_path) is { } found)
            onFound(found);
        else if (timeOut > 0)
            Log.Error($"{_Name} Tutorial WaitForUIActive Timeout! -> {ui_path}");
        else if (Stage.Find(ui_path, includeInactive: true) is null)
            Log.Error($"{_Name} Tutorial FindUI : Target button '{ui_path}' not found!");
        else
            Log.Error($"Try to FindUI invisible button -> {ui_path}");
    }

    static IEnumerator<Wait> WaitForUIActive(string ui_name, float timeOut)
    {
        var end = Time.Now + timeOut;
        yield return Wait.Until(() => Stage.Find(ui_name) is not null || Time.Now > end);
    }

    void Search(string path, Action<Node> onFound)
    {
        StopAllRoutines();
        StartRoutine(FindUI(path, SearchDelay, SearchTimeOut, onFound));
    }
}
