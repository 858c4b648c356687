namespace Vornalink.Platform;

/// <summary>A wait of a fixed number of seconds of game time, to be yielded by a routine. Reusable.</summary>
public sealed class Wait(double seconds)
{
    public double Seconds { get; } = seconds;
}

/// <summary>
/// A running routine: a C# iterator stepped by the frame loop. Yield <c>null</c> to go on next
/// frame, or a <see cref="Wait"/> to go on once that much game time has passed. A routine ends
/// when its iterator ends, when it is stopped, or when its owner object is destroyed.
/// </summary>
public sealed class Routine
{
    internal readonly IEnumerator<object?> steps;
    internal readonly GameObject owner;
    internal double resumeAt;
    internal long waitFrame = -1;
    internal readonly long order;

    internal Routine(GameObject owner, IEnumerator<object?> steps, long order)
    {
        this.owner = owner;
        this.steps = steps;
        this.order = order;
    }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}

/// <summary>
/// Steps all routines against the engine's game time. A wait is measured from the moment it was
/// due, not from the frame that noticed it, so a chain of short waits keeps its pace whatever the
/// frame rate (a routine may take several steps in one frame to catch up).
/// </summary>
public sealed class RoutineRunner
{
    private readonly Engine engine;
    private readonly List<Routine> routines = [];
    private long nextOrder;
    private double? stepTime;

    internal RoutineRunner(Engine engine) => this.engine = engine;

    public int Count => routines.Count(r => r.IsRunning);

    /// <summary>The game time of the step being run: the due time of its wait, else the frame's time.</summary>
    public double Now => stepTime ?? engine.Time;

    public Routine Start(GameObject owner, IEnumerator<object?> steps)
    {
        var routine = new Routine(owner, steps, nextOrder++);
        routines.Add(routine);
        Step(routine, Now);
        return routine;
    }

    internal void RunFrame(long frame)
    {
        for (var guard = 0; guard < 100_000; guard++)
        {
            Routine? next = null;
            foreach (var r in routines)
            {
                if (!r.IsRunning) continue;
                if (r.owner.destroyed) { r.IsRunning = false; continue; }
                var due = r.waitFrame >= 0 ? r.waitFrame <= frame : r.resumeAt <= engine.Time;
                if (!due) continue;
                if (next == null || Key(r) < Key(next) || (Key(r) == Key(next) && r.order < next.order)) next = r;
            }
            if (next == null) break;
            Step(next, next.waitFrame >= 0 ? engine.Time : next.resumeAt);
        }
        routines.RemoveAll(r => !r.IsRunning);
    }

    private static double Key(Routine r) => r.waitFrame >= 0 ? double.MinValue : r.resumeAt;

    private void Step(Routine routine, double time)
    {
        var outer = stepTime;
        stepTime = time;
        try
        {
            if (!routine.IsRunning || routine.owner.destroyed) { routine.IsRunning = false; return; }
            if (!routine.steps.MoveNext()) { routine.IsRunning = false; return; }
            switch (routine.steps.Current)
            {
                case Wait w when w.Seconds > 0:
                    routine.waitFrame = -1;
                    routine.resumeAt = time + w.Seconds;
                    break;
                default:
                    routine.waitFrame = engine.FrameCount + 1;
                    break;
            }
        }
        finally
        {
            stepTime = outer;
        }
    }

    internal void Clear() => routines.Clear();
}
