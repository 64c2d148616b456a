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

        public TestApp ChooseSize(int size) =>
            app.Tap("More").Wait(0.4).Tap(app.Game.SizeButtons.Single(button => button.Size == size).Owner).WaitForDeal();
    }

    private static bool Shows(MemoryItem card, string part) =>
        card.Owner.FindAllBelow<SpriteRenderer>().Exists(shown => shown.Owner.Name == part);
}
