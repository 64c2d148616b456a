/*
 * Plans a move between two views as a list of steps, reading only the Parent links that BookViews
 * has set. BuildPath finds the nearest shared ancestor, takes the chain of views below it on each
 * side, and joins them: disappear going up, one transition at the top, appear going down. A null
 * start means entering a scene, and a null target means leaving it.
 */
namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>The steps from the view on screen to the next one along the tree.</summary>
public static class BookViewTreeUtils
{
    public enum EPathElementType
    {
        Disappear,
        Appear,
        Transition,
    }

    public static List<PathElement> BuildPath(BookView? startSection, BookView? targetSection)
    {
        // Two top-level views count as siblings too, since both parents are null.
        if (startSection is not null && targetSection is not null && startSection.Parent == targetSection.Parent)
            return [new(EPathElementType.Transition, targetSection, startSection)];

        var root = GetCommomParent(startSection, targetSection);
        // Each chain runs from the view upwards and ends just below the shared ancestor. With A1
        // under A, B1 under B, and A and B under R, the chains are [A1, A] and [B1, B].
        var start = GetParents(startSection, root, addStartView: true);
        var target = GetParents(targetSection, root, addStartView: true);
        List<PathElement> path = [];
        if (startSection is null)
        {
            // Walks the chain backwards so that a parent appears before its child.
            for (var i = target.Count - 1; i >= 0; i--)
                path.Add(new(EPathElementType.Appear, target[i], target[i].Parent));
            return path;
        }

        // Leaving the scene: only the view on screen goes; its ancestors are never told.
        if (targetSection is null)
            return [new(EPathElementType.Disappear, startSection.Parent, startSection)];

        // For A1 to B1 this gives three steps: A1 disappears, A turns into B, B1 appears. The last
        // entry of each chain is left to the transition.
        for (var i = 0; i < start.Count - 1; i++)
            path.Add(new(EPathElementType.Disappear, start[i].Parent, start[i]));
        path.Add(new(EPathElementType.Transition, target[^1], start[^1]));
        for (var i = target.Count - 2; i >= 0; i--)
            path.Add(new(EPathElementType.Appear, target[i], target[i].Parent));
        return path;
    }

    /// <summary>
    /// Both chains are nearest first, so the first match is the closest ancestor. The two views
    /// themselves do not count, and null means they share none.
    /// </summary>
    public static BookView? GetCommomParent(BookView? startSection, BookView? targetSection)
    {
        if (startSection is null)
            return null;

        var targetAncestors = GetParents(targetSection, null, addStartView: false);
        foreach (var ancestor in GetParents(startSection, null, addStartView: false))
        {
            if (targetAncestors.Contains(ancestor))
                return ancestor;
        }

        return null;
    }

    /// <summary>The view, when asked, and then its ancestors, nearest first, up to but without <paramref name="root"/>.</summary>
    public static List<BookView> GetParents(BookView? view, BookView? root, bool addStartView)
    {
        List<BookView> chain = [];
        if (view is null)
            return chain;

        if (addStartView)
            chain.Add(view);
        for (var above = view.Parent; above is not null && above != root; above = above.Parent)
            chain.Add(above);
        return chain;
    }

    /// <summary>
    /// For Disappear the Target is the leaving view's parent, and for Appear the Source is the
    /// arriving view's parent; either is null at the top level.
    /// </summary>
    public sealed record PathElement(EPathElementType Type, BookView? Target, BookView? Source);
}
