using System.Runtime.CompilerServices;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Testing;

/// <summary>
/// Goes round the catalogue through the real menu, one kind of activity after another, and lets a <see cref="Toddler"/> play in each.
/// </summary>
public sealed class Visitor(TestApp app)
{
    private const double PlaySeconds = 4;

    private readonly List<List<IActivityMeta>> kinds =
        [.. Catalogue.Root.AllActivities().GroupBy(activity => activity.ActivityType).Select(kind => kind.ToList())];

    private readonly List<WeakReference<object>> seen = [];
    private int visits;

    /// <summary>The kinds of activity, which one round of visits goes through once each.</summary>
    public int Kinds => kinds.Count;

    /// <summary>The share of the frames of play that are drawn. The first and the last of each visit always are.</summary>
    public double DrawnShare { get; init; }

    /// <summary>Goes on until that many visits have been made in all, and then counts on the home screen.</summary>
    public Census VisitUpTo(int total)
    {
        // The scenes' own art stays loaded from its first use, which for a rare dialog may come at any visit.
        foreach (var art in Directory.GetFiles(Path.Combine(app.Setup.AssetFolder, "art")))
            Bundle.Open(art);

        for (app.GoHome(); visits < total; visits++)
        {
            var kind = kinds[visits % kinds.Count];
            app.WalkTo(kind[visits / kinds.Count % kind.Count].Id).DrawIfChanged();
            new Toddler(app, seed: visits) { StaysPut = true, DrawnShare = DrawnShare }.Play(PlaySeconds);
            app.DrawIfChanged();
            RememberScene();
            app.LeaveActivity().DrawIfChanged();

            // The test's own notes would otherwise grow, and hold on to every clip.
            app.ForgetSounds().ForgetLog();
            seen.RemoveAll(reference => !reference.TryGetTarget(out _));
        }

        return Census.Of(app.GoHome());
    }

    /// <summary>The objects and components of the activities visited that something still holds on to.</summary>
    public List<string> Survivors()
    {
        Census.CollectGarbage();
        return [.. seen.Select(reference => reference.TryGetTarget(out var target) ? Describe(target) : null).OfType<string>()];
    }

    private static string Describe(object part) => part is Component component ? $"{part.GetType().Name} on {component.Owner}" : $"{part}";

    // On a stack frame of its own, which takes its references with it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RememberScene()
    {
        foreach (var sceneObject in app.Objects.Where(candidate => candidate.IsUnder(Stage.SceneRoot)))
            seen.AddRange(sceneObject.Components.Append<object>(sceneObject).Select(part => new WeakReference<object>(part)));
    }
}
