/*
 * Declares delegate types for callbacks of zero to nine arguments without a result, and for
 * callbacks that return one. UITweener keeps its Finished callback in a CallBack.
 */
namespace TFrameWork.Tools;

public delegate void CallBack();

/// <summary>
/// Contravariant: a handler for a base class also serves where one for a derived class is wanted,
/// but not across value types.
/// </summary>
public delegate void CallBackArg<in T>(T arg);

public delegate void CallBackArg<in T1, in T2>(T1 a, T2 b);

public delegate void CallBackArg<in T1, in T2, in T3>(T1 a, T2 b, T3 c);

public delegate void CallBackArg<in T1, in T2, in T3, in T4>(T1 a, T2 b, T3 c, T4 d);

public delegate void CallBackArg<in T1, in T2, in T3, in T4, in T5>(T1 a, T2 b, T3 c, T4 d, T5 e);

public delegate void CallBackArg<in T1, in T2, in T3, in T4, in T5, in T6>(T1 a, T2 b, T3 c, T4 d, T5 e, T6 f);

public delegate void CallBackArg<in T1, in T2, in T3, in T4, in T5, in T6, in T7>(T1 a, T2 b, T3 c, T4 d, T5 e, T6 f, T7 g);

public delegate void CallBackArg<in T1, in T2, in T3, in T4, in T5, in T6, in T7, in T8>(
    T1 a, T2 b, T3 c, T4 d, T5 e, T6 f, T7 g, T8 h);

public delegate void CallBackArg<in T1, in T2, in T3, in T4, in T5, in T6, in T7, in T8, in T9>(
    T1 a, T2 b, T3 c, T4 d, T5 e, T6 f, T7 g, T8 h, T9 i);

public delegate object? CallBackArgRturn<in T>(T arg);

public delegate object? CallBackReturn();

/// <summary>
/// Returns a value type without boxing, unlike the form that returns object.
/// </summary>
public delegate T CallBackReturn<out T>();
