using System.Text;

namespace Lanternfall.Engine;

/// <summary>
/// What the player is doing in this frame. The mouse counts as a touch. A frame takes in at most one press or release,
/// and later events wait their turn: however quick the clicks, code that looks once a frame sees them all, in order.
/// </summary>
public static class Input
{
    private static readonly Queue<InputEvent> Waiting = [];
    private static readonly List<InputEvent> Taken = [];
    private static readonly HashSet<Key> HeldKeys = [];

    /// <summary>This frame's events, for code that needs typed text and repeated keys in order.</summary>
    public static IReadOnlyList<InputEvent> Events => Taken;

    /// <summary>In screen pixels from the bottom left.</summary>
    public static Vector2 Pointer { get; private set; }

    public static Vector2 PointerDelta { get; private set; }
    public static bool IsPointerHeld { get; private set; }
    public static bool WasPointerPressed { get; private set; }
    public static bool WasPointerReleased { get; private set; }
    public static float Wheel { get; private set; }
    public static bool HasWaitingEvents => Waiting.Count > 0;

    /// <summary>Set by a text field that has the caret, so that the host turns keys into text.</summary>
    public static bool WantsText
    {
        get => _wantsText || IsTypingAhead;
        set => _wantsText = value;
    }

    private static bool _wantsText;

    /// <summary>
    /// Until a field first takes the keyboard, what is typed is held for it rather than lost: a player who starts to type
    /// while the first screen loads finds the letters in its first field.
    /// </summary>
    public static bool IsTypingAhead { get; private set; } = true;

    private static readonly StringBuilder TypedAhead = new();

    /// <summary>Return, pressed while typing ahead, waits for the field as the text does, to send what was typed.</summary>
    private static readonly List<KeyChanged> ReturnsAhead = [];

    /// <summary>
    /// Ends the typing ahead, and gives what was typed so far. A Return pressed meanwhile comes in the next frame,
    /// ahead of what has come since, once the field holds the text.
    /// </summary>
    public static string TakeTypedAhead()
    {
        var typed = TypedAhead.ToString();
        (IsTypingAhead, TypedAhead.Length) = (false, 0);
        if (ReturnsAhead.Count > 0)
        {
            InputEvent[] since = [.. Waiting];
            Waiting.Clear();
            foreach (var happening in ReturnsAhead.Concat<InputEvent>(since))
                Waiting.Enqueue(happening);
            ReturnsAhead.Clear();
        }
        return typed;
    }

    /// <summary>A window puts the system's clipboard here.</summary>
    public static IClipboard Clipboard { get; set; } = new PrivateClipboard();

    public static bool IsHeld(Key key) => HeldKeys.Contains(key);

    public static bool WasPressed(Key key)
    {
        foreach (var taken in Taken)
            if (taken is KeyChanged { IsDown: true } change && change.Key == key)
                return true;
        return false;
    }

    /// <summary>Called by the host.</summary>
    public static void Post(InputEvent happening) => Waiting.Enqueue(happening);

    internal static void BeginFrame()
    {
        var start = Pointer;
        Taken.Clear();
        (WasPointerPressed, WasPointerReleased, Wheel) = (false, false, 0);
        while (!WasPointerPressed && !WasPointerReleased && Waiting.TryPeek(out var next) && !MustWait(next))
            Take(Waiting.Dequeue());
        PointerDelta = WasPointerPressed ? Vector2.Zero : Pointer - start;
    }

    internal static void Clear()
    {
        Waiting.Clear();
        HeldKeys.Clear();
        (Pointer, IsPointerHeld, WantsText, IsTypingAhead, TypedAhead.Length) = (default, false, false, true, 0);
        ReturnsAhead.Clear();
        BeginFrame();
    }

    // Typing and dragging take effect before the press or release that follows them.
    private static bool MustWait(InputEvent next) =>
        next is PointerButton && Taken.Exists(static taken => IsPointerHeld || taken is not PointerMoved);

    private static void Take(InputEvent happening)
    {
        if (IsTypingAhead && happening is TextTyped typed)
        {
            TypedAhead.Append(typed.Text);
            return;
        }
        if (IsTypingAhead && happening is KeyChanged { Key: Key.Return } enter)
        {
            ReturnsAhead.Add(enter);
            return;
        }
        Taken.Add(happening);
        switch (happening)
        {
            case PointerMoved move:
                Pointer = move.Position;
                break;
            case PointerButton button:
                Pointer = button.Position;
                WasPointerPressed = button.IsDown && !IsPointerHeld;
                WasPointerReleased = !button.IsDown && IsPointerHeld;
                IsPointerHeld = button.IsDown;
                break;
            case WheelTurned wheel:
                Wheel += wheel.Notches;
                break;
            case KeyChanged { IsDown: true } change:
                HeldKeys.Add(change.Key);
                break;
            case KeyChanged change:
                HeldKeys.Remove(change.Key);
                break;
        }
    }

    private sealed class PrivateClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}

public interface IClipboard
{
    string Text { get; set; }
}
