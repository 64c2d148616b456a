/*
 * Plays a grown-up, and a careless child, at the parental gate, which asks for three digits given
 * as words. The constructor requests a verification and waits for the gate to appear; the gate's
 * verdicts then collect in one list, so a test can check both the verdict and that it came once.
 */
using Velmo.Joyloft.Screens;
using Velmo.Kids.ParentalGate;

namespace Velmo.Joyloft.Tests.KidsServices;

public sealed class GateTests : IDisposable
{
    private readonly TestApp app = TestApp.With(GateScreen.Layer);
    private readonly List<ParentVerificationResult> answers = [];

    public GateTests()
    {
        ParentVerificationUtil.Required.Verify(answers.Add);
        app.Wait(0.5);
    }

    private string Typed => string.Concat(app.FindAll<TextField>().Select(box => box.Text));

    /// <summary>
    /// Index of the coloured word, the one to be typed next, or -1 when no word is coloured; the
    /// words are parted by two spaces.
    /// </summary>
    private int MarkedWord => Array.FindIndex(app.Find<Label>("Task").Text.Split("  "), word => word.Contains("<color=#"));

    private Color FieldColor => app.Find<Panel>("Field").Color;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_wrong_answer_stays_until_it_is_erased_and_may_be_tried_again()
    {
        var (digits, normal) = (app.GateDigits, FieldColor);
        // One above the right digit, with 9 turning into 0, so it is still a single digit and
        // differs from the right one.
        var wrong = (digits[1] + 1) % 10;
        Assert.Equal((3, 0), (digits.Length, MarkedWord));

        // The fourth digit must vanish, because the three fields are full and a wrong answer has
        // to be erased first.
        app.TypeAtGate(digits[0], wrong, digits[2], 5);
        Assert.Equal(($"{digits[0]}{wrong}{digits[2]}", -1, true), (Typed, MarkedWord, app.HasSounded("error")));
        Assert.NotEqual(normal, FieldColor);
        Assert.Empty(answers);

        app.Tap("Backspace").Tap("Backspace");
        Assert.Equal(($"{digits[0]}", 1, normal), (Typed, MarkedWord, FieldColor));

        app.TypeAtGate(digits[1..]);
        Assert.Equal([ParentVerificationResult.PASSED], answers);
        Assert.False(app.Wait(0.5).Has("Gate"));
    }

    [Theory]
    [InlineData(ParentVerificationResult.PASSED)]
    [InlineData(ParentVerificationResult.CANCELED)]
    public void A_closing_gate_takes_no_more_input(ParentVerificationResult first)
    {
        // Keeps the popup on the screen long enough for the taps below to hit a gate that has
        // already given its answer.
        app.Find<UI.Popup>().DisappearanceDuration = 10;
        var digits = app.GateDigits;

        if (first == ParentVerificationResult.PASSED)
            app.TypeAtGate(digits).Tap("Backspace").TypeAtGate(digits[2]).Tap("Close");
        else
            app.Tap("Close").Tap("Close").TypeAtGate(digits);

        Assert.Equal([first], answers);
    }
}
