using System.Diagnostics.CodeAnalysis;

namespace Velmo.Common;

/// <summary>
/// Holds the one instance of a class, and settles who gets the place when another candidate is created. A candidate of another class
/// makes one of its own, which a program trimmed of unused code must be able to construct.
/// </summary>
internal sealed class InstanceSlot<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T>
    where T : Component
{
    private readonly InstanceHolder<T> holder = new();

    public T? Instance => holder.Value;

    /// <summary>True when the place was free and has now been filled, though not necessarily by the candidate.</summary>
    public bool Offer(Component candidate)
    {
        var isSameType = candidate.GetType() == typeof(T);
        if (Instance is { } taken)
        {
            if (isSameType && taken != candidate)
                candidate.Destroy();

            return false;
        }

        holder.Value = isSameType ? (T)candidate : KeepFirstOnStage() ?? candidate.Owner.Add(System.Activator.CreateInstance<T>());
        return true;
    }

    private static T? KeepFirstOnStage()
    {
        var found = Stage.FindAll<T>();
        foreach (var rival in found.Skip(1))
            rival.Owner.Destroy();

        return found.FirstOrDefault();
    }
}
