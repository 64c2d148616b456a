/*
 * Delegate shapes for callbacks that take none to three arguments or an open number, with or
 * without a result, and a contract for cancelling work.
 */
namespace Velmo.Common;

public delegate void GenericProcedure();

public delegate void GenericProcedure<TArg>(TArg arg);

public delegate void GenericProcedure<TArg1, TArg2>(TArg1 arg1, TArg2 arg2);

public delegate void GenericProcedure<TArg1, TArg2, TArg3>(TArg1 arg1, TArg2 arg2, TArg3 arg3);

/// <summary>
/// Called without arguments it gets an empty array; a TArg[] passed directly is not copied, so
/// writes reach the caller's array.
/// </summary>
public delegate void GenericProcedureWithParams<TArg>(params TArg[] args);

public delegate TResult GenericFunction<TResult>();

public delegate TResult GenericFunction<TArg, TResult>(TArg arg);

public delegate TResult GenericFunction<TArg1, TArg2, TResult>(TArg1 arg1, TArg2 arg2);

public delegate TResult GenericFunction<TArg1, TArg2, TArg3, TResult>(TArg1 arg1, TArg2 arg2, TArg3 arg3);

public delegate TResult GenericFunctionWithParams<TArg, TResult>(params TArg[] args);

/// <summary>Work under way that its caller may give up.</summary>
public interface ICancelable
{
    void Cancel();
}
