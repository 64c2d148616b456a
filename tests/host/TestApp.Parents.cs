using System.Text.RegularExpressions;
using Velmo.Joyloft.Common;
using Velmo.Kids.ParentalGate;
using Velmo.Localization;

namespace Velmo.Joyloft.Testing;

public sealed partial class TestApp
{
    public int[] GateDigits => DigitsAskedBy(Find<ParentalGateVerificationDialog>());

    /// <summary>Read from the gate's words, as an adult would.</summary>
    public static int[] DigitsAskedBy(ParentalGateVerificationDialog gate)
    {
        var names = Enumerable.Range(0, 10)
            .Select(digit => StringLocalization.Required.Get(ParentalGateVerificationDialog.DIGIT_NAME_LOC_PREFIX + digit)).ToList();
        return [.. Regex.Replace(gate.Task.Text, "<.*?>", "").Split("  ").Select(word => names.IndexOf(word))];
    }

    /// <summary>Answers the gate that has just been asked for, and waits until it has gone.</summary>
    public TestApp PassGate() => Wait(PopupSeconds).TypeAtGate(GateDigits).Wait(PopupSeconds);

    public TestApp TypeAtGate(params int[] digits)
    {
        foreach (var digit in digits)
            Tap($"Keypad/{digit}");

        return this;
    }

    /// <summary>From the intro or the home screen. It returns once the area has stopped scrolling itself to the top.</summary>
    public TestApp OpenParentsArea() => Arrive(Scenes.AppHome).Tap("Parents").PassGate().Wait(PopupSeconds);

    /// <summary>Scrolls the named object into the middle of its scroll view.</summary>
    public TestApp Reveal(string name)
    {
        var target = Object(name);
        var view = target.FindAbove<ScrollView>() ?? throw new InvalidOperationException($"{target} is in no scroll view.");
        var middle = PointOf(view.Owner);
        for (var notches = 0; Math.Abs(PointOf(target).Y - middle.Y) > 100 * View.Scale && notches < 50; notches++)
            Scroll(middle, Math.Sign(PointOf(target).Y - middle.Y));

        return this;
    }
}
