namespace Cardvale.Client;

public delegate void VisualActionEndEvent();

/// <summary>One animated step at a table: it is started, and says when it has ended.</summary>
public interface IVisualAction
{
    void Start();

    void AddEndEvent(VisualActionEndEvent endEventListener);
}

/// <summary>The base of all steps. A step calls <see cref="InvokeEndEvent"/> once, if need be inside its start.</summary>
public abstract class VisualActionBased : IVisualAction
{
    VisualActionEndEvent? listener;

    public virtual void AddEndEvent(VisualActionEndEvent endEventListener) => listener += endEventListener;

    public abstract void Start();

    public void InvokeEndEvent() => listener?.Invoke();
}
