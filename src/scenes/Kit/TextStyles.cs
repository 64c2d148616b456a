/*
 * Holds the presets that labels are made with. A with expression copies one, so a variation such
 * as the dropdown's unwrapped Body leaves the shared preset alone.
 */
namespace Velmo.Joyloft.Screens;

/// <summary>The type sizes of widgets. Vary one with <c>with</c>.</summary>
internal static class TextStyles
{
    public static readonly TextStyle Title = new(52, Bold: true);
    /// <summary>
    /// Two lines at most, as a tile's caption takes its height from the picture.
    /// </summary>
    public static readonly TextStyle Caption = new(34, Bold: true) { Wraps = true, MaxLines = 2 };
    public static readonly TextStyle Heading = new(30, Bold: true, TextAlign.Left);
    public static readonly TextStyle Button = new(28, Bold: true);
    public static readonly TextStyle Message = new(30) { Wraps = true };
    public static readonly TextStyle Body = new(26, Align: TextAlign.Left) { Wraps = true };
    public static readonly TextStyle Small = new(21, Align: TextAlign.Left) { Wraps = true };
}
