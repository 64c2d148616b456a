/*
 * Compares the version code kept in the preferences with that of the running build, and raises an
 * event when this is a first run or an update. The comparison is made once per run, by the first
 * notifier to reach its first frame; its outcome is held in the static Run, so notifiers in later
 * scenes reuse it. The two Notify settings then decide whether such a later scene hears of it too.
 * ApplicationBuildInfo must exist by that first frame.
 */
namespace Velmo.Common;

public sealed class OnApplicationFirstRun(bool firstScene, bool firstRunOnCurrentScene) : EventBase
{
    public bool FirstScene => firstScene;

    public bool FirstRunOnCurrentScene => firstRunOnCurrentScene;
}

public sealed class OnApplicationUpdate(bool fistScene, bool firstRunOnCurrentScene, int previousVersionCode, int currentVersionCode)
    : EventBase
{
    public bool FistScene => fistScene;

    public bool FirstRunOnCurrentScene => firstRunOnCurrentScene;

    public int PreviousVersionCode => previousVersionCode;

    public int CurrentVersionCode => currentVersionCode;
}

/// <summary>Announces that this is the app's very first run, or the first of a new version.</summary>
public sealed class ApplicationUpdateNotifier : Singleton<ApplicationUpdateNotifier>
{
    public const string PPK_VESRION_CODE = "Velmo.Common.ApplicationUpdateNotifier.VersionCode";
    public const int DEFAUTL_VERSION_CODE = -1;

    private static readonly RunScoped<Findings> Run = new(() => new());

    public enum EState
    {
        Undefined = 0,
        Normal = 1,
        FirstRun = 2,
        Update = 3,
    }

    public static EState State => Run.Value.State;

    /// <summary>
    /// Stays 0 unless State is Update; a first run does not put -1 here.
    /// </summary>
    public static int PreviousVersionCode => Run.Value.PreviousVersionCode;

    public bool NotifyOnlyFirstScene { get; init; } = true;

    public bool NotifySceneOnce { get; init; } = true;

    /// <summary>The version that ran last; from the first frame on, this one.</summary>
    public int VersionCode
    {
        get => Preferences.GetInt(PPK_VESRION_CODE, DEFAUTL_VERSION_CODE);
        set => Preferences.SetInt(PPK_VESRION_CODE, value);
    }

    protected override void OnFirstFrame()
    {
        // Must be read before Initialize, which always moves State away from Undefined.
        var firstScene = State == EState.Undefined;
        if (firstScene)
            Initialize();
        if (State == EState.Normal || (NotifyOnlyFirstScene && !firstScene))
            return;

        // The scene is recorded before NotifySceneOnce is looked at, because the event also
        // reports whether the scene is new. Scenes that returned above are not recorded.
        var isNewScene = Run.Value.NotifiedScenes.Add(Stage.SceneIndex);
        if (NotifySceneOnce && !isNewScene)
            return;

        if (State == EState.FirstRun)
        {
            Log.Info("ApplicationUpdateNotifier: Fist Run");
            EventsManager.RaiseEvent(new OnApplicationFirstRun(firstScene, isNewScene));
        }
        else
        {
            Log.Info($"ApplicationUpdateNotifier: Update previousVersionCode={PreviousVersionCode}, currentVersionCode={VersionCode}");
            EventsManager.RaiseEvent(new OnApplicationUpdate(firstScene, isNewScene, PreviousVersionCode, VersionCode));
        }
    }

    private void Initialize()
    {
        var (stored, current) = (VersionCode, ApplicationBuildInfo.Required.VersionCode);
        if (stored == current)
        {
            Run.Value.State = EState.Normal;
            return;
        }

        // With 3 stored and build 5, State becomes Update and PreviousVersionCode 3; with nothing
        // stored the code reads -1, which means a first run.
        if (stored == DEFAUTL_VERSION_CODE)
            Run.Value.State = EState.FirstRun;
        else
            (Run.Value.State, Run.Value.PreviousVersionCode) = (EState.Update, stored);

        // Overwrites the stored code, so the old one has to be in Run by now. The update event
        // relies on this too, as it reads VersionCode for the current version.
        VersionCode = current;
    }

    private sealed class Findings
    {
        public EState State { get; set; }

        public int PreviousVersionCode { get; set; }

        public HashSet<int> NotifiedScenes { get; } = [];
    }
}
