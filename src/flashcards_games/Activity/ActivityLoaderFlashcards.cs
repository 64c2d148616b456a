/*
 * Gathers what the flashcards scene needs into one run configuration. LoadActivityResources picks
 * or makes that object and fills it step by step through Load: languages and display options
 * first, then the set, its cards and the alphabets. CreateActivitySceneIntent passes the same
 * object on, so it is to be called once loading has finished.
 */
using Velmo.Common;
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.Flashcards;

/// <summary>Loads the set that a catalogue record's id names, with its cards and the alphabets that spell them.</summary>
public sealed class ActivityLoaderFlashcards : AActivityInstanceLoader
{
    private ActivityRunConfigurationFlashcards? runConfiguration;

    public ActivityConfigurationFlashcards Configuration => ActivityConfigurationFlashcards.Required;

    /// <param name="config">A run configuration may bring its own languages and options; the parents' choices fill in the rest.</param>
    public override IEnumerable<Wait> LoadActivityResources(
        IActivityMeta meta, object? config, GenericProcedure<EActivityLoaderResult, Exception?> callback)
    {
        runConfiguration = config as ActivityRunConfigurationFlashcards ?? new();
        return Reporting(Load(meta.Id, runConfiguration), callback);
    }

    public override SceneIntent CreateActivitySceneIntent() => new(new Scene(Scenes.ActivityFlashcards, runConfiguration));

    private static IEnumerable<Wait> Load(string setId, ActivityRunConfigurationFlashcards run)
    {
        // The choices apply only where the run brings nothing: a run with languages keeps its own
        // list unmixed.
        var choices = FlashcardDisplayConfigurationManager.Required;
        if (run.Languages.Count == 0)
            run.Languages.Add(choices.Language);
        run.FlashcardDisplayConfiguration ??= choices.CreateDisplayConfigurationInstance();

        var library = FlashcardLoader.Required;
        yield return Wait.For(library.LoadFlashcardSet(setId, (error, set) => run.FlashcardSet = Loaded(error, set), run));

        // Cards are loaded one after another, so they are added in the order of FlashcardIds.
        foreach (var id in run.FlashcardSet!.FlashcardIds)
            yield return Wait.For(library.LoadFlashcard(id, run.Languages, (error, card) => run.Flashcards.Add(Loaded(error, card)), run));

        var alphabets = AlphabetsConfiguration.Required;
        // Languages without an alphabet are skipped, so Alphabets may be shorter than Languages
        // and its indexes need not match.
        foreach (var language in run.Languages.Where(alphabets.IsAlphabetAvailable))
        {
            var result = new AlphabetLoader.Result();
            yield return Wait.For(AlphabetLoader.Required.Load(alphabets.GetAlphabetId(language), result));

            run.Alphabets.Add(Loaded(result.Exception, result.Alphabet));
        }
    }

    /// <summary>
    /// A missing record without an error counts as a failure too, so no null gets into the run's
    /// lists.
    /// </summary>
    private static T Loaded<T>(Exception? error, T? record)
        where T : class => error is null ? record ?? throw new LoadBundleException($"No {typeof(T).Name} was loaded") : throw error;
}
