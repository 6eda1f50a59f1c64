using System.Runtime.InteropServices;

namespace Zakidavos.Bench;

/// <summary>
/// Counts the fragments that pass the depth test between two points of the GL stream (an occlusion query),
/// two queries in turn so a result is read a frame after it was asked for. <see cref="Stop"/> must run before
/// the window closes.
/// </summary>
internal static partial class GlQuery
{
    private const uint SamplesPassed = 0x8914, QueryResult = 0x8866;
    private static readonly uint[] Ids = new uint[2];
    private static int _current = -1;
    private static bool _pending, _singleRunning;

    [LibraryImport("libGL.so.1", EntryPoint = "glGenQueries")]
    private static unsafe partial void GenQueries(int n, uint* ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glBeginQuery")]
    private static partial void BeginQuery(uint target, uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glEndQuery")]
    private static partial void EndQuery(uint target);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetQueryObjectui64v")]
    private static unsafe partial void GetQueryObject(uint id, uint name, ulong* value);

    [LibraryImport("libGL.so.1", EntryPoint = "glDeleteQueries")]
    private static unsafe partial void DeleteQueries(int n, uint* ids);

    /// <summary>Starts a count of its own, for <see cref="End"/> to read at once (not while turns run).</summary>
    public static unsafe void Begin()
    {
        if (_single == 0) fixed (uint* p = &_single) GenQueries(1, p);
        BeginQuery(SamplesPassed, _single);
        _singleRunning = true;
    }

    /// <summary>Ends the count <see cref="Begin"/> started and waits for its result.</summary>
    public static unsafe long End()
    {
        EndQuery(SamplesPassed);
        _singleRunning = false;
        ulong v;
        GetQueryObject(_single, QueryResult, &v);
        return (long)v;
    }

    private static uint _single;

    /// <summary>Ends the running count (if any) and starts the next; returns the count ended a turn ago, or -1.</summary>
    public static unsafe long Turn()
    {
        if (_current < 0)
        {
            fixed (uint* p = Ids) GenQueries(2, p);
            _current = 0;
            BeginQuery(SamplesPassed, Ids[0]);
            return -1;
        }
        EndQuery(SamplesPassed);
        long result = -1;
        var next = 1 - _current;
        if (_pending)
        {
            ulong v;
            GetQueryObject(Ids[next], QueryResult, &v);
            result = (long)v;
        }
        _pending = true;
        BeginQuery(SamplesPassed, Ids[next]);
        _current = next;
        return result;
    }

    /// <summary>
    /// Ends the count running (if any) and deletes the queries; the next <see cref="Turn"/> or <see cref="Begin"/>
    /// makes them again. Mesa's rasteriser threads add into a running query as they draw, and closing the window
    /// frees it without waiting for them: a count left running then writes into freed memory. An ended query is
    /// deleted only once the frames counted into it are drawn.
    /// </summary>
    public static unsafe void Stop()
    {
        if (_current >= 0)
        {
            EndQuery(SamplesPassed);
            fixed (uint* p = Ids) DeleteQueries(2, p);
            Array.Clear(Ids);
            _current = -1;
            _pending = false;
        }
        if (_single != 0)
        {
            if (_singleRunning) EndQuery(SamplesPassed);
            _singleRunning = false;
            fixed (uint* p = &_single) DeleteQueries(1, p);
            _single = 0;
        }
    }
}
