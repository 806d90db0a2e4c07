namespace Lanternfall.Engine;

/// <summary>Something that the player did, as the host reports it.</summary>
public abstract record InputEvent;

public sealed record PointerMoved(Vector2 Position) : InputEvent;

/// <summary>The left mouse button or a finger went down or came up.</summary>
public sealed record PointerButton(Vector2 Position, bool IsDown) : InputEvent;

/// <summary>In notches; positive is away from the player.</summary>
public sealed record WheelTurned(float Notches) : InputEvent;

/// <summary>A key went down (again, while it is held) or came up.</summary>
public sealed record KeyChanged(Key Key, bool IsDown, KeyModifiers Modifiers = KeyModifiers.None) : InputEvent;

public sealed record TextTyped(string Text) : InputEvent;

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or Command on a Mac.</summary>
    Control = 2,
    Alt = 4,
}

// csharpier-ignore
public enum Key
{
    None,
    Escape,
    Return,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
}
