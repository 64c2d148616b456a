namespace Velmo.Platform;

/// <summary>
/// Static state that belongs to one run of the app. It is made at first use and forgotten (disposed, if it can be)
/// when the run ends, so that runs in one process, as in the tests, do not see each other.
/// </summary>
public sealed class RunScoped<T>(Func<T> create) : IRunScoped
{
    private T? current;
    private bool isSet;

    /// <summary>True once the value of this run has been made, or set.</summary>
    internal bool IsMade => isSet;

    public T Value
    {
        get => isSet ? current! : Value = create();
        set
        {
            if (!isSet)
                GameLoop.ForgetAtEnd(this);

            (current, isSet) = (value, true);
        }
    }

    void IRunScoped.Forget()
    {
        (current as IDisposable)?.Dispose();
        (current, isSet) = (default, false);
    }
}

internal interface IRunScoped
{
    void Forget();
}
