/*
 * Gives the loader tests a small app with the bundle manager, the path configurations and the
 * three loaders. A load is started as a routine, stepped until it stops running, and handed back
 * as a pair of error and value, so tests can treat it as an ordinary call. Data sets and
 * flashcards answer through a callback, which Answer collects; alphabets fill a result object
 * instead. Dispose the bench to close its app.
 */
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Flashcards;

namespace Velmo.Joyloft.Tests.ActivityFramework;

/// <summary>A scene of just the loaders of word content. Each load runs to its end, and must have answered exactly once.</summary>
public sealed class LoaderBench : IDisposable
{
    public static readonly Language[] AllLanguages = [Language.English, Language.Polish, Language.Russian];

    private readonly DataSetLoader dataSets = new();
    private readonly AlphabetLoader alphabets = new();
    private readonly FlashcardLoader flashcards = new();

    public LoaderBench(string? assets = null)
    {
        Node[] paths = [new DataSetConfiguration(), new AlphabetsConfiguration(), new ActivityConfigurationFlashcards()];
        // The asset folder stays the usual one unless a caller names another, and the app's
        // services are left out.
        App = TestApp.With(
            () => new SceneObject("Loaders", [new ActivitiesAssetBundlesManager(), .. paths, dataSets, alphabets, flashcards]),
            setup => setup with { Services = null, AssetFolder = assets ?? setup.AssetFolder });
    }

    public TestApp App { get; }

    /// <summary>
    /// Evaluated anew on each enumeration, so it shows the manager's list as it is at that moment.
    /// </summary>
    public static IEnumerable<string> Opened => ActivitiesAssetBundlesManager.LoadedBundles.Select(bundle => bundle.Name);

    public (Exception? Error, DataSet? Value) DataSet(string id, params Language[] languages) =>
        Answer<DataSet>(answer => dataSets.Load(id, languages, answer.Invoke));

    public (Exception? Error, FlashcardSet? Value) CardSet(string id) =>
        Answer<FlashcardSet>(answer => flashcards.LoadFlashcardSet(id, answer.Invoke));

    public (Exception? Error, Flashcard? Value) Card(string id, params Language[] languages) =>
        Answer<Flashcard>(answer => flashcards.LoadFlashcard(id, languages, answer.Invoke));

    public (Exception? Error, Alphabet? Value) Alphabet(string id, params Language[] languages)
    {
        var result = new AlphabetLoader.Result();
        Run(alphabets.Load(id, result, languages));
        return (result.Exception, result.Alphabet);
    }

    /// <summary>Puts a copy of a shipped bundle at a path in this run's own folder, and gives that folder as a root for paths.</summary>
    public string Plant(string shipped, string path)
    {
        var file = Path.Combine(App.Folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // File.Copy refuses to overwrite, so a path can be planted once per run.
        File.Copy(Path.Combine(Repository.Assets, shipped), file);
        // The slash at the end lets the result serve as a prefix that a bundle's id is appended
        // to.
        return App.Folder + "/";
    }

    public void Dispose() => App.Dispose();

    private (Exception?, T?) Answer<T>(Func<Action<Exception?, T?>, IEnumerable<Wait>> load)
    {
        var answers = new List<(Exception?, T?)>();
        Run(load((error, value) => answers.Add((error, value))));
        // Fails when the load never answered as well as when it answered twice.
        return Assert.Single(answers);
    }

    private void Run(IEnumerable<Wait> steps)
    {
        // The data set loader is merely the component that hosts the routine; the steps may belong
        // to any of the loaders.
        var routine = dataSets.StartRoutine(steps);
        App.WaitUntil(() => !routine.IsRunning);
    }
}
