/*
 * Judges the child's moves. Card events reach OnEvent, which passes a click to OnItemClick; that
 * chooses by the card's state and Substate, and a second card starts the routine that ends in
 * Match or Mismatch. Match raises Success, which comes back to OnEvent as the moment to check for
 * the finish. Each new round stops these routines and clears Substate and SelectedItem in
 * SoftInitialization.
 */
using Velmo.Common;
using Velmo.Joyloft.Common.ActivityTasks;

namespace Velmo.Joyloft.Memory;

// The child's moves. The next card may be turned up as soon as two have been judged, while their animation still plays.
public sealed partial class MemoryController : IEventListener<MemoryItemEvent>
{
    public enum ESelectionState
    {
        NothingSelected,
        OneItemSelected,
        TwoItemsSelected,
    }

    public ESelectionState Substate { get; private set; }

    /// <summary>The card that was turned up first.</summary>
    public MemoryItem? SelectedItem { get; private set; }

    public bool AllPairsFinished => ActiveItems.All(item => item.State == EMemoryItemState.Inactive);

    /// <summary>
    /// Clicks count only while the game is Active, so none are judged during dealing or after the
    /// finish. In quick play, an earlier pair's Success can find the last pair already Inactive and
    /// finish the round.
    /// </summary>
    public void OnEvent(MemoryItemEvent data)
    {
        if (data.Type == EMemoryItemEventType.Click && State == EActivityTaskState.Active)
            OnItemClick(data.Item);
        else if (data.Type == EMemoryItemEventType.Success && AllPairsFinished)
            State = EActivityTaskState.Finished;
    }

    private void OnItemClick(MemoryItem item)
    {
        item.RaiseAnimationEvent(EMemorydSfxEventType.ItemClick);
        // Other combinations raise nothing beyond ItemClick: a third card while two await
        // judgement, or a card that is already face up.
        switch (item.State, Substate)
        {
            case (EMemoryItemState.Invisible, ESelectionState.NothingSelected):
                Substate = ESelectionState.OneItemSelected;
                item.Show();
                SelectedItem = item;
                break;

            case (EMemoryItemState.Invisible, ESelectionState.OneItemSelected):
                Substate = ESelectionState.TwoItemsSelected;
                StartRoutine(TwoItemsSelectedAnimation(SelectedItem!, item));
                break;

            case (EMemoryItemState.Inactive, _):
                item.RaiseAnimationEvent(EMemorydSfxEventType.InactiveItemClick);
                break;
        }
    }

    private IEnumerable<Wait> TwoItemsSelectedAnimation(MemoryItem item1, MemoryItem item2)
    {
        // The first card is already Visible, so its state stays as it is, but its Show and
        // ItemShow events are raised again.
        item1.Show();
        item2.Show();
        yield return Wait.For(item1.Pair == item2.Pair ? Match([item1, item2]) : Mismatch([item1, item2]));
    }

    private IEnumerable<Wait> Match(List<MemoryItem> both)
    {
        yield return Wait.Seconds(Configuration.ItemShowAnimationDuration);

        both.ForEach(item => item.State = EMemoryItemState.Inactive);
        both.ForEach(item => item.RaiseAnimationEvent(EMemorydSfxEventType.PairSuccess));
        Substate = ESelectionState.NothingSelected;
        yield return Wait.Seconds(Configuration.ItemSuccessAnimationDuration);

        both.ForEach(item => item.RaiseEvent(EMemoryItemEventType.Success));
    }

    private IEnumerable<Wait> Mismatch(List<MemoryItem> both)
    {
        yield return Wait.Seconds(Configuration.ItemHideAnimationDuration);

        both.ForEach(item => item.RaiseAnimationEvent(EMemorydSfxEventType.PairError));
        both.ForEach(item => item.RaiseEvent(EMemoryItemEventType.Error));
        // Both cards stay Visible through the next wait, so clicks on them match no case until
        // Hide makes them Invisible.
        Substate = ESelectionState.NothingSelected;
        yield return Wait.Seconds(Configuration.ItemErrorAnimationDuration);

        both.ForEach(item => item.Hide());
    }
}
