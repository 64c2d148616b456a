using System.Globalization;
using Velmo.Audio;
using Velmo.Common;
using Velmo.Localization;
using Velmo.UI;

namespace Velmo.Kids.ParentalGate;

/// <summary>Spells out random digits in words, and waits for them on its keypad. There is no limit of time or attempts.</summary>
public sealed class ParentalGateVerificationDialog : Component
{
    public const string DIGIT_NAME_LOC_PREFIX = "Velmo.Kids.ParentalGateDialog.Digits.";

    private readonly List<int> inputDigits = [];
    private readonly List<int> correctDigits = [];
    private Color intputFieldsNormalColor;
    private bool isClosed;

    /// <summary>Answered once, when the dialog closes.</summary>
    public GenericProcedure<ParentVerificationResult>? Callback { get; set; }

    public required Label Task { get; init; }

    /// <summary>One for each digit, from the left. The first graphic on a field's object shows its colour.</summary>
    public required IReadOnlyList<TextField> InputFields { get; init; }

    public required Color InputFieldErrorColor { get; init; }

    /// <summary>Marks the word of the digit to be typed next.</summary>
    public required Color CurrentDigitTextColor { get; init; }

    /// <summary>At most as many as there are fields.</summary>
    public int DigitsCount
    {
        get;
        set
        {
            field = value;
            foreach (var (position, inputField) in InputFields.Index())
                inputField.Owner.IsActive = position < value;
        }
    } = 5;

    /// <summary>Sets a new task.</summary>
    public void Initialize()
    {
        inputDigits.Clear();
        correctDigits.Clear();
        for (var i = 0; i < DigitsCount; i++)
            correctDigits.Add(Chance.Range(0, 10));

        UpdateTaskText();
        foreach (var inputField in InputFields)
            inputField.Text = "";
    }

    public void OnDigitButtonClick(int digit)
    {
        if (isClosed || inputDigits.Count >= DigitsCount)
            return;

        InputFields[inputDigits.Count].Text = digit.ToString(CultureInfo.InvariantCulture);
        inputDigits.Add(digit);
        UpdateTaskText();
        if (inputDigits.Count == DigitsCount)
            Check();
    }

    public void OnButtonClick_Backspace()
    {
        if (isClosed || inputDigits.Count == 0)
            return;

        inputDigits.RemoveAt(inputDigits.Count - 1);
        InputFields[inputDigits.Count].Text = "";
        ColorInputFields(intputFieldsNormalColor);
        UpdateTaskText();
    }

    public void OnButtonClick_Close() => Close(ParentVerificationResult.CANCELED);

    protected override void OnFirstFrame() => intputFieldsNormalColor = InputFields[0].Owner.Require<Graphic>().Color;

    private void Check()
    {
        if (inputDigits.SequenceEqual(correctDigits))
            Close(ParentVerificationResult.PASSED);
        else
            OnError();
    }

    private void OnError()
    {
        UISoundEffectsPlayer.Required.Play(EUISoundEffectType.ERROR);
        ColorInputFields(InputFieldErrorColor);
    }

    private void Close(ParentVerificationResult result)
    {
        if (isClosed)
            return;

        // The pop-up goes first: with all input ignored from here on, a callback that throws must not leave it open.
        isClosed = true;
        Owner.Require<Popup>().Close();
        Callback?.Invoke(result);
    }

    private void ColorInputFields(Color color)
    {
        foreach (var inputField in InputFields)
            inputField.Owner.Require<Graphic>().Color = color;
    }

    private void UpdateTaskText() => Task.Text = string.Join("  ", correctDigits.Select(Word));

    private string Word(int digit, int position)
    {
        var word = StringLocalization.Required.Get(DIGIT_NAME_LOC_PREFIX + digit);
        return position == inputDigits.Count ? $"<color=#{CurrentDigitTextColor.ToHex()}>{word}</color>" : word;
    }
}
