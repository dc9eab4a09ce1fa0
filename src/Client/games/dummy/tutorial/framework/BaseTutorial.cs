/*
 * Runs a sequence of steps in which _CurrentStep is the index of the step on screen, or -1 before
 * the first. OnStart has the subclass register its actions and then begins; each RunNextStep hides
 * one step, runs the next one's action and shows it. Moving past the last step completes the
 * tutorial and destroys its node.
 */
namespace Cardvale.Client;

/// <summary>A guide on top of the real screens: a canvas with steps that are shown one after another.</summary>
public abstract partial class BaseTutorial : Component
{
    /// <summary>How long a step is shown before its next button works.</summary>
    public const float NextDelay = 0.5f;

    protected readonly List<TutorialStep> _Steps = [];
    protected readonly Dictionary<uint, Action> _StepActions = [];
    readonly AutoQueueAction _Actions = new();

    protected int _CurrentStep { get; private set; } = -1;
    protected abstract string _Name { get; }

    public void BeginTutorial()
    {
        _CurrentStep = -1;
        foreach (var step in _Steps)
            step.GetRoot().Active = false;
        RunNextStep();
    }

    public void RunNextStep()
    {
        if (_CurrentStep >= _Steps.Count)
            return;
        if (_CurrentStep >= 0)
            _Steps[_CurrentStep].GetRoot().Active = false;
        var index = ++_CurrentStep;
        if (index == _Steps.Count)
        {
            Log.Info($"End {_Name} Tutorial");
            OnCompleteTutorial();
            Node.Destroy();
            return;
        }

        // An action may call RunNextStep itself: if action 3 does, the inner call shows step 4,
        // and the outer one finds 3 is no longer current and stops.
        _StepActions.GetValueOrDefault((uint)index)?.Invoke();

        // The action may have skipped its own step.
        if (index != _CurrentStep)
            return;
        var step = _Steps[index];
        step.GetRoot().Active = true;
        if (step.GetNextBtn() is { } next)
        {
            next.Interactable = false;
            // Dropped first so that a step shown again after a restart doesn't advance twice per
            // press.
            next.DropClick(RunNextStep);
            next.Pressable(RunNextStep);
            _Actions.AddAction(new WaitAction(() => next.Interactable = true, NextDelay));
        }
        Log.Info($"{_Name} Tutorial Run {index} --- {step.GetRoot().Name}");
    }

    protected virtual void OnAwake() { }

    /// <summary>
    /// Called before BeginTutorial, since step 0's action is looked up at once.
    /// </summary>
    protected abstract void SetStepAction();

    protected abstract void OnCompleteTutorial();

    protected sealed override void OnCreate() => OnAwake();

    protected sealed override void OnStart()
    {
        if (ILobby.Current is not null)
            Stage.Find<SceneUIHandler>()?.ClearQueueUI();
        Node.Require<Canvas>().Mode = RenderMode.Camera;
        SetStepAction();
        BeginTutorial();
    }
}
