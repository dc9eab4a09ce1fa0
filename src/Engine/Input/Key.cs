namespace Cardvale.Engine;

/// <summary>The keys that mean something by themselves; typed characters arrive as text.</summary>
public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backquote,
    A,
    C,
    V,
    X,
}

[Flags]
public enum Modifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or the command key on a Mac.</summary>
    Control = 2,
}
