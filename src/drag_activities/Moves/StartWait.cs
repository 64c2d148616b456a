namespace Velmo.Joyloft.DragAndDrop;

/// <summary>The wait before a game deals: the child looks until a time is up, or cuts it short by touching the screen.</summary>
public static class StartWait
{
    /// <summary>A finger or the held mouse button ends it at once; so does a click that came and went within one frame.</summary>
    public static IEnumerable<Wait> TimeOrPress(float seconds)
    {
        for (var t = 0f; t < seconds && !IsPressed(); t += Time.Delta)
            yield return Wait.EndOfFrame;
    }

    private static bool IsPressed()
    {
        if (Input.Pointer.IsDown)
            return true;

        for (var i = 0; i < Input.Touches.Count; i++)
        {
            if (Input.Touches[i].IsDown)
                return true;
        }

        return false;
    }
}
