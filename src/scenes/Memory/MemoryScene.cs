using Velmo.Audio;
using Velmo.Joyloft.Memory;

namespace Velmo.Joyloft.Screens;

/// <summary>The game of pairs. The field, with its backdrop, and the cards come from the bundles.</summary>
internal static class MemoryScene
{
    /// <summary>Below the screen, where the cards come from and the spare ones go back to.</summary>
    public static readonly Vector3 Pile = new(0, -6, 0);

    /// <summary>From a match to the check for the finish; a matched card's hop lasts as long.</summary>
    public const float MatchSeconds = 0.4f;

    /// <summary>From a mismatch until its cards count as face down; they have turned over by then.</summary>
    public const float MismatchSeconds = 0.5f;

    /// <summary>From the last match to the dialog, all of which the cards dance through.</summary>
    public const float FinishSeconds = 4;

    /// <summary>The room between the corner buttons at 4:3.</summary>
    private static readonly Vector2 Zone = new(7.96f, 7);

    public static SceneObject Build()
    {
        var sizes = NavigationDialog.ChoiceRow();
        var pile = new SceneObject("Pile") { LocalPosition = Pile };
        var presentation = Presentation();
        var dealing = new MemoryDefaultInitializationAnimation { HiddenItemsPosition = pile };
        var finishing = new MemoryDefaultFinalizationAnimation();
        var controller = new MemoryController
        {
            Configuration = Waits(),
            DefaultSfx = presentation.Require<MemorySfx>(),
            DefaultInitializationAnimation = dealing,
            DefualtFinalizationAnimation = finishing,
            SizeButtonTemplate = new Template("Size", MemorySizeButtons.Build),
            SizeButtonsRoot = sizes,
        };

        return new ActivityFrame
        {
            Task = controller,
            Choices = sizes,
            CelebrationSeconds = controller.Configuration.DefaultFinishAnimationDuration,
        }.Around(
            "Memory",
            new SceneObject("Fitting", new MemoryGamefieldActiveZone { ActiveZoneSize = Zone }, new MemoryGamefieldResizer()),
            new SceneObject("Game", new MemorySceneController(), controller, new MemoryInitializer(), dealing, finishing),
            pile,
            presentation,
            new SceneObject("Warm-up", new EffectWarmUp()));
    }

    private static MemoryConfiguration Waits() => new()
    {
        // No shorter than the second in which the field changes its size, as the cards follow their places only for this long.
        DefaultInitializationAnimationMovementDuration = 1.1f,
        DefaultInitializationAnimationShowDuration = 1.6f,
        DefaultFinishAnimationDuration = FinishSeconds,
        ItemShowAnimationDuration = 0.4f,
        ItemSuccessAnimationDuration = MatchSeconds,
        ItemErrorAnimationDuration = MismatchSeconds,
    };

    // Cards often turn together. Through one source each, they sound as one card does instead of twenty times as loud.
    private static SceneObject Presentation()
    {
        var holder = new SceneObject("Presentation");
        var (flip, right, wrong) = (Voice("flip"), Voice("right"), Voice("wrong"));
        return holder.With(new MemorySfx
        {
            ItemShow = { Action = { _ => flip.Play() } },
            ItemHide = { Action = { _ => flip.Play() } },
            InactiveItemClick = { SoundEffect = Art.Sound("select") },
            PairError = { Action = { _ => wrong.Play() } },
            PairSuccess = { ItemSfxTemplate = Effects.Sparkle, Action = { _ => right.Play() } },
            GameInitialization = { SoundEffect = Art.Sound("pick-up") },
        });

        SoundSource Voice(string sound) => holder
            .Add(new SceneObject(sound, new SoundSource { Clip = Art.Sound(sound) }, new AudioSourceSoundSettingsApplicator()))
            .Require<SoundSource>();
    }
}
