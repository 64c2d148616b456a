namespace Velmo.Platform;

/// <summary>The keys that the app answers to.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Plus,
    Minus,
    PageUp,
    PageDown,
}
