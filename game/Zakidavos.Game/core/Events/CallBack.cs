namespace Zakidavos.Game.Core;

/// <summary>Listener of a named event without arguments.</summary>
public delegate void CallBack();

/// <summary>Listener of a named event with one argument.</summary>
public delegate void CallBack<in T>(T arg);

/// <summary>Listener of a named event with two arguments.</summary>
public delegate void CallBack<in T, in X>(T arg1, X arg2);

/// <summary>Listener of a named event with three arguments.</summary>
public delegate void CallBack<in T, in X, in Y>(T arg1, X arg2, Y arg3);

/// <summary>Listener of a named event with four arguments.</summary>
public delegate void CallBack<in T, in X, in Y, in Z>(T arg1, X arg2, Y arg3, Z arg4);

/// <summary>Listener of a named event with five arguments.</summary>
public delegate void CallBack<in T, in X, in Y, in Z, in W>(T arg1, X arg2, Y arg3, Z arg4, W arg5);
