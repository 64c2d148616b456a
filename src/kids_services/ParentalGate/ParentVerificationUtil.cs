using Velmo.Common;

namespace Velmo.Kids.ParentalGate;

public enum ParentVerificationResult
{
    PASSED,
    CANCELED,
    TIMEOUT,
}

public interface IParentalGate
{
    void ShowParentVerificationDialog(GenericProcedure<ParentVerificationResult>? callback);

    void Verify(GenericProcedure<ParentVerificationResult>? callback);
}

/// <summary>Keeps children from what is meant for adults, by a task that takes reading.</summary>
public sealed class ParentVerificationUtil : Singleton<ParentVerificationUtil>, IParentalGate
{
    public int DigitsCount { get; set; } = 3;

    /// <summary>Has a <see cref="ParentalGateVerificationDialog"/> and a pop-up on its root.</summary>
    public required ITemplate VerificationDialogTemplate { get; init; }

    public required SceneObject VerificationDialogsRoot { get; init; }

    /// <summary>Does the action once an adult has passed the scene's gate, or at once if it need not be gated.</summary>
    public static void Guard(Action action, bool isGated = true)
    {
        if (!isGated)
        {
            action();
            return;
        }

        Required.Verify(result =>
        {
            if (result == ParentVerificationResult.PASSED)
                action();
        });
    }

    public void Verify(GenericProcedure<ParentVerificationResult>? callback) => ShowParentVerificationDialog(callback);

    public void ShowParentVerificationDialog(GenericProcedure<ParentVerificationResult>? callback)
    {
        var dialog = VerificationDialogTemplate.Spawn(VerificationDialogsRoot).Require<ParentalGateVerificationDialog>();
        (dialog.DigitsCount, dialog.Callback) = (DigitsCount, callback);
        dialog.Initialize();
    }
}
