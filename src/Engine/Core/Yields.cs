namespace Delve.Engine.Core;

/// <summary>Yield from a routine to wait this many seconds of game time.</summary>
public sealed class WaitForSeconds
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) => this.seconds = seconds;
}

/// <summary>Yield to wait this many seconds of real time.</summary>
public sealed class WaitForSecondsRealtime
{
    public readonly float seconds;
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;
}

/// <summary>Yield to wait until the predicate holds (checked once per frame).</summary>
public sealed class WaitUntil
{
    public readonly Func<bool> predicate;
    public WaitUntil(Func<bool> predicate) => this.predicate = predicate;
}

/// <summary>Yield to wait while the predicate holds (checked once per frame).</summary>
public sealed class WaitWhile
{
    public readonly Func<bool> predicate;
    public WaitWhile(Func<bool> predicate) => this.predicate = predicate;
}

/// <summary>Yield to resume in the next frame (routines resume once per frame).</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame instance = new();
}

/// <summary>Yield to resume in the next frame, after its fixed steps.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate instance = new();
}

/// <summary>A running routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour owner;
    internal readonly Stack<System.Collections.IEnumerator> stack = new(2);
    internal double resumeAt;
    internal int yieldFrame;
    internal bool realtime;
    internal Func<bool>? until;
    internal bool untilValue;
    internal Coroutine? waitingFor;

    /// <summary>In the scheduler's list of routines (a finished one stays there until the frame's sweep).</summary>
    internal bool listed;

    internal Coroutine(Behaviour owner, System.Collections.IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    /// <summary>A handle made ahead, finished until its owner starts a routine on it.</summary>
    internal Coroutine(Behaviour owner)
    {
        this.owner = owner;
        finished = true;
    }

    /// <summary>A finished handle starts <paramref name="routine"/> as a new one would.</summary>
    internal void Rearm(System.Collections.IEnumerator routine)
    {
        stack.Clear();
        stack.Push(routine);
        resumeAt = 0;
        yieldFrame = 0;
        realtime = false;
        until = null;
        untilValue = false;
        waitingFor = null;
        finished = false;
    }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool finished { get; internal set; }
}
