using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.Memory;

namespace Velmo.Joyloft.Tests.MemoryGame;

/// <summary>Plays the memory game with the pointer, and tells what the child sees of it.</summary>
internal static class MemoryTable
{
    extension(TestApp app)
    {
        public MemoryController Game => app.Find<MemoryController>();

        /// <summary>The cards of the round whose pictures are drawn, whatever their state says.</summary>
        public HashSet<MemoryItem> Showing => [.. app.Game.ActiveItems.Where(card => Shows(card, "Front"))];

        public HashSet<MemoryItem> Badged => [.. app.Game.Items.Items.Where(card => Shows(card, "Badge"))];

        /// <summary>Steps until the round is open for play and the cards have turned over.</summary>
        public TestApp WaitForDeal() => app.WaitUntil(() => app.Game.State == EActivityTaskState.Active).Wait(0.5);

        public TestApp Turn(params MemoryItem[] cards)
        {
            foreach (var card in cards)
                app.Tap(card.Owner);

            return app;
        }

        /// <summary>
        /// Matches every pair that is left, from whatever moment of play, and steps until the cards start to celebrate. A round
        /// that is over already is dealt again first.
        /// </summary>
        public TestApp FinishRound()
        {
            var game = app.Game;
            app.WaitUntil(() => game.State == EActivityTaskState.Active || app.CanReach("Replay"));
            if (app.CanReach("Replay"))
                app.Tap("Replay");

            app.WaitUntil(() => game.State == EActivityTaskState.Active && game.ActiveItems.All(IsSettled));
            if (game.SelectedItem is { } first)
                app.Turn(first.Pair!.Items.First(card => card != first)).Wait(0.6);
            foreach (var pair in game.ActiveItemPairs.Where(pair => pair.Item1.State != EMemoryItemState.Inactive))
                app.Turn(pair.Items).Wait(0.6);

            return app.WaitUntil(() => game.IsFinished);

            bool IsSettled(MemoryItem card) => card.State != EMemoryItemState.Visible || card == game.SelectedItem;
        }

        public TestApp ChooseSize(int size) =>
            app.Tap("More").Wait(0.4).Tap(app.Game.SizeButtons.Single(button => button.Size == size).Owner).WaitForDeal();
    }

    private static bool Shows(MemoryItem card, string part) =>
        card.Owner.FindAllBelow<SpriteRenderer>().Exists(shown => shown.Owner.Name == part);
}
