/*
 * Lets a parent wipe what the activities have stored. The button opens a dialog, whose answer
 * comes back to OnAnswer; a yes raises two events, which each AActivityDataRemover listening in
 * the scene turns into its own removal calls.
 */
using Velmo.Common;
using Velmo.Kids.ParentsZone;
using Velmo.Localization;
using Velmo.UI.Dialogs;
using Velmo.UI.Toasts;

namespace Velmo.Joyloft.Common;

/// <summary>The block of the parents' area that, once confirmed, has every data remover of the scene do its work.</summary>
public sealed class ParentsZoneGUIRemoveAllSavedData : ParentsZoneGUIBlock
{
    public const string LocPrefix = "Velmo.Joyloft.Common.RemoveAllActivitiesSavedData.";

    public void OnButtonClick_RemoveAllSavedData() => Dialogs.Required.ShowConfirmation(
        Text("ConfirmationDialog.Title"), Text("ConfirmationDialog.Message"), icon: null, OnAnswer, DialogStyle.Default, DialogSize.Small,
        iconButtons: true);

    private static string Text(string id) => StringLocalization.Required.Get(LocPrefix + id);

    private static void OnAnswer(bool isConfirmed)
    {
        if (!isConfirmed)
            return;

        // Saved data goes before progress data, and the toast is requested only after both events
        // have been raised.
        EventsManager.RaiseEvent(new RemoveAllActivitiesSavedDataEvent());
        EventsManager.RaiseEvent(new RemoveAllActivitiesProgressDataEvent());
        Toasts.Required.Show(Text("OnDataRemovedMessage"));
    }
}
