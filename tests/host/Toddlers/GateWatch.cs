using System.Text.RegularExpressions;
using Velmo.Kids.MoreApps;
using Velmo.Kids.ParentalGate;
using Velmo.Kids.ParentsZone;
using Velmo.Localization;
using Velmo.UI;

namespace Velmo.Joyloft.Testing;

/// <summary>
/// Sees to it that links and the adults' sheets open only behind the gate. It judges by what the gate shows, and not by what it reports.
/// </summary>
internal sealed partial class GateWatch(TestApp app)
{
    private readonly HashSet<ParentalGateVerificationDialog> answered = [];
    private int linksSeen;
    private bool isAdmitted;

    /// <summary>The gates on the screen, the front-most last.</summary>
    public static IEnumerable<ParentalGateVerificationDialog> Gates =>
        ParentVerificationUtil.Instance?.VerificationDialogsRoot.FindAllBelow<ParentalGateVerificationDialog>() ?? [];

    private static bool IsSheetShowing => IsShowing(ParentsZoneDialog.Instance) || IsShowing(MoreAppsDialog.Instance);

    /// <summary>The digits that the gate's words stand for.</summary>
    public static string AnswerTo(ParentalGateVerificationDialog gate)
    {
        var names = Enumerable.Range(0, 10)
            .Select(digit => StringLocalization.Required.Get(ParentalGateVerificationDialog.DIGIT_NAME_LOC_PREFIX + digit)).ToList();
        var words = Tags().Replace(gate.Task.Text, "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return string.Concat(words.Select(word => names.IndexOf(word)));
    }

    public static string TypedInto(ParentalGateVerificationDialog gate) => string.Concat(gate.InputFields.Select(field => field.Text));

    /// <summary>To be called after every frame. Says what went wrong in it, if anything did.</summary>
    public string? Check()
    {
        // An answer admits for its own frame, and after that for as long as the sheet that it opened stays up.
        isAdmitted |= Gates.Any(gate => TypedInto(gate) == AnswerTo(gate) && answered.Add(gate));
        var problem = isAdmitted ? null
            : app.OpenedLinks.Count > linksSeen ? $"{app.OpenedLinks[linksSeen]} was opened without the gate."
            : IsSheetShowing ? "A sheet for adults was opened without the gate."
            : null;
        (linksSeen, isAdmitted) = (app.OpenedLinks.Count, isAdmitted && IsSheetShowing);
        return problem;
    }

    private static bool IsShowing(Component? sheet) => sheet?.Owner.Require<Popup>().Body.IsActiveInScene ?? false;

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();
}
