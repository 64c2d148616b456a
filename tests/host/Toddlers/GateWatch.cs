using Velmo.Kids.ParentalGate;
using Velmo.Kids.ParentsZone;
using Velmo.UI;

namespace Velmo.Joyloft.Testing;

/// <summary>
/// Sees to it that links and the parents' area open only behind the gate. It judges by what the gate shows, and not by what it reports.
/// </summary>
internal sealed class GateWatch(TestApp app)
{
    private readonly HashSet<ParentalGateVerificationDialog> answered = [];
    private int linksSeen;
    private bool isAdmitted;

    /// <summary>The gates on the screen, the front-most last.</summary>
    public static IEnumerable<ParentalGateVerificationDialog> Gates =>
        ParentVerificationUtil.Instance?.VerificationDialogsRoot.FindAllBelow<ParentalGateVerificationDialog>() ?? [];

    private static bool IsAreaShowing => ParentsZoneDialog.Instance?.Owner.Require<Popup>().Body.IsActiveInScene ?? false;

    public static string TypedInto(ParentalGateVerificationDialog gate) => string.Concat(gate.InputFields.Select(field => field.Text));

    /// <summary>To be called after every frame. Says what went wrong in it, if anything did.</summary>
    public string? Check()
    {
        // An answer admits for its own frame, and after that for as long as the parents' area stays up.
        isAdmitted |= Gates.Any(gate => TypedInto(gate) == string.Concat(TestApp.DigitsAskedBy(gate)) && answered.Add(gate));
        var problem = isAdmitted ? null
            : app.OpenedLinks.Count > linksSeen ? $"{app.OpenedLinks[linksSeen]} was opened without the gate."
            : IsAreaShowing ? "The parents' area was opened without the gate."
            : null;
        (linksSeen, isAdmitted) = (app.OpenedLinks.Count, isAdmitted && IsAreaShowing);
        return problem;
    }
}
