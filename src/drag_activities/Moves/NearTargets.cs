namespace Velmo.Joyloft.DragAndDrop;

/// <summary>Which other piece's place a drop came near: the test that tells a child the piece belongs somewhere else.</summary>
public static class NearTargets
{
    /// <summary>
    /// The first of <paramref name="pieces"/>, in list order and other than <paramref name="dropped"/>, whose target lies closer to
    /// <paramref name="point"/> than <paramref name="distance"/> in x and y; depth is not compared, and a target exactly at the
    /// distance is not near.
    /// </summary>
    public static T? FirstOtherWithin<T>(IReadOnlyList<T> pieces, T dropped, Vector3 point, float distance, Func<T, Vector3> target)
        where T : class
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] != dropped && Vector2.Distance(point.XY, target(pieces[i]).XY) < distance)
                return pieces[i];
        }

        return null;
    }
}
