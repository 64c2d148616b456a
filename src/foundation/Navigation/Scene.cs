namespace Velmo.Navigation;

/// <summary>A scene to open and what it is handed when it comes up. The history keeps these records and finds them by identity.</summary>
public sealed class Scene()
{
    public Scene(string buildName, object? configuration = null)
        : this() => (BuildName, Configuration) = (buildName, configuration);

    public Scene(int buildIndex, object? configuration = null)
        : this() => (BuildIndex, Configuration) = (buildIndex, configuration);

    public string? Title { get; set; }

    /// <summary>Addresses the scene unless it is empty, in which case <see cref="BuildIndex"/> does.</summary>
    public string? BuildName { get; set; }

    public int BuildIndex { get; set; }

    /// <summary>What the opener hands to the scene's controller.</summary>
    public object? Configuration { get; set; }

    /// <summary>What an activity's navigation dialog offers.</summary>
    public object? NavigationConfiguration { get; set; }

    /// <summary>What the scene's controller gave when the scene was last left.</summary>
    public object? State { get; set; }

    public Dictionary<string, object?> Parameters { get => field ??= []; set; }

    public object? this[string name]
    {
        get => GetParameter<object>(name, null);
        set => SetParameter(name, value);
    }

    public void SetParameter(string name, object? value) => Parameters[name] = value;

    /// <summary>Throws when the stored value is of another type.</summary>
    public T? GetParameter<T>(string name, T? defaultValue) =>
        !Parameters.TryGetValue(name, out var value) ? defaultValue : value is null ? default : (T)value;

    public T? GetConfiguration<T>()
        where T : class => Configuration as T;

    public T? GetNavigationConfiguration<T>()
        where T : class => NavigationConfiguration as T;

    public T? GetState<T>()
        where T : class => State as T;

    internal void Load()
    {
        if (string.IsNullOrEmpty(BuildName))
            Stage.Load(BuildIndex);
        else
            Stage.Load(BuildName);
    }

    internal SceneLoad LoadInBackground() =>
        string.IsNullOrEmpty(BuildName) ? Stage.LoadInBackground(BuildIndex) : Stage.LoadInBackground(BuildName);
}

/// <summary>One request to open a scene.</summary>
public sealed class SceneIntent(Scene scene)
{
    public Scene Scene { get; set; } = scene;

    /// <summary>Holds over <see cref="AddPreviousSceneToHistory"/>.</summary>
    public bool ClearHistory { get; set; }

    public bool AddPreviousSceneToHistory { get; set; } = true;
}
