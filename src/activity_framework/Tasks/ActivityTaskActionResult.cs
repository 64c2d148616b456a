namespace Velmo.Joyloft.Common.ActivityTasks;

/// <summary>A facet calls this once, when its action has ended.</summary>
public delegate void ActivityTaskActionCallback(ActivityTaskActionResult result);

/// <summary>How a facet's action ended.</summary>
public sealed class ActivityTaskActionResult(ActivityTaskActionResult.EType type, Exception? exception = null, params object?[] args)
{
    public enum EType
    {
        OK,
        Canceled,
        Error,
    }

    public static ActivityTaskActionResult OK => new(EType.OK);

    public IActivityTask? Task { get; set; }

    public EType Type => type;

    public Exception? Exception => exception;

    public IReadOnlyList<object?> Args => args;
}
