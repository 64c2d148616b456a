using Velmo.Common;
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.UI;
using Velmo.UI.Dialogs;

namespace Velmo.Joyloft.Testing;

/// <summary>How far a toddler has come, over one run or many.</summary>
public sealed class Reach
{
    private string? loading;

    public SortedSet<string> ScenesSeen { get; init; } = [];

    /// <summary>Only those that it opened by itself, through the menu.</summary>
    public SortedSet<string> Activities { get; init; } = [];

    /// <summary>The scenes in which it played a game to its end.</summary>
    public SortedSet<string> Finishes { get; init; } = [];

    /// <summary>The paths of pop-ups and dialogs that were open.</summary>
    public SortedSet<string> Dialogs { get; init; } = [];

    /// <summary>The paths of the buttons that were active at some time.</summary>
    public SortedSet<string> Buttons { get; init; } = [];

    /// <summary>The paths of all that it pressed.</summary>
    public SortedSet<string> Pressed { get; init; } = [];

    /// <summary>Opened behind the gate.</summary>
    public SortedSet<string> Links { get; init; } = [];

    public void Add(Reach other)
    {
        ScenesSeen.UnionWith(other.ScenesSeen);
        Activities.UnionWith(other.Activities);
        Finishes.UnionWith(other.Finishes);
        Dialogs.UnionWith(other.Dialogs);
        Buttons.UnionWith(other.Buttons);
        Pressed.UnionWith(other.Pressed);
        Links.UnionWith(other.Links);
    }

    internal void Follow(Toddler toddler)
    {
        toddler.Pressed += target => Pressed.Add(target.ToString());
        toddler.Stepped += Look;
        EventsManager.AddCallback<ActivityTaskEvent>(NoteFinish);
    }

    private void NoteFinish(ActivityTaskEvent news)
    {
        if (news.Task.State == EActivityTaskState.Finished)
            Finishes.Add(Stage.SceneName);
    }

    private void Look()
    {
        ScenesSeen.Add(Stage.SceneName);
        if (loading is not null && Stage.SceneName is not (Scenes.AppLoader or Scenes.AppMainMenu))
            Activities.Add(loading);

        loading = ActivityLoaderController.Instance?.ActivityMeta?.Id;
        if (Time.Frame % 20 != 0)
            return;

        foreach (var part in Stage.ActiveComponents.Current)
        {
            if (part is Popup { IsOpen: true } or DialogView)
                Dialogs.Add(part.Owner.ToString());
            else if (part is Button)
                Buttons.Add(part.Owner.ToString());
        }
    }
}
