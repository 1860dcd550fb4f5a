namespace Delve.Engine.Core;

public sealed partial class Scene
{
    internal readonly Scheduler scheduler = new();
    private double frameClock;
    private double fixedClock;

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds in the order written in Component.cs.</summary>
    public void RunFrame(float deltaTime)
    {
        if (active != this) active = this;
        if (!(deltaTime > 0)) deltaTime = 0; // also catches NaN
        Time.frameCount++;
        Time.unscaledDeltaTime = deltaTime;
        Time.unscaledTimeAsDouble += deltaTime;

        Hook(inputHook, "input");

        float fixedDt = Time.fixedDeltaTime;
        accumulator += deltaTime;
        int steps = (int)Math.Floor(accumulator / fixedDt + 1e-6);
        if (steps > maxFixedStepsPerFrame)
        {
            // a slow frame drops the time it cannot catch up on instead of spiralling
            steps = maxFixedStepsPerFrame;
            accumulator = steps * (double)fixedDt;
        }
        for (int i = 0; i < steps; i++)
        {
            accumulator -= fixedDt;
            FixedStep(fixedDt);
        }

        Time.deltaTime = deltaTime;
        frameClock += deltaTime;
        Time.timeAsDouble = frameClock;
        RunPendingStarts();
        updateList.Run(1);
        bool probe;
        try { scheduler.Run(); }
        catch (Exception e) { Debug.LogException(e); }
        if (tweens != null)
        {
            probe = AllocationProbe.Open("tweens");
            try { tweens.Tick(deltaTime); }
            catch (Exception e) { Debug.LogException(e); }
            if (probe) AllocationProbe.Close();
        }
        // behaviours created since Update get their Start before their first LateUpdate
        RunPendingStarts();
        lateList.Run(2);
        Hook(drawHook, "draw");
        probe = AllocationProbe.Open("destroying");
        FlushDestroyed();
        if (probe) AllocationProbe.Close();
    }

    /// <summary>One physics step: pending Starts, FixedUpdate of every behaviour, the physics system.</summary>
    private void FixedStep(float dt)
    {
        Time.inFixedTimeStep = true;
        Time.deltaTime = dt;
        fixedClock += dt;
        Time.fixedTimeAsDouble = fixedClock;
        Time.timeAsDouble = fixedClock;
        RunPendingStarts();
        fixedList.Run(0);
        if (physics != null)
        {
            bool probe = AllocationProbe.Open("physics step");
            try { physics.Step(dt); }
            catch (Exception e) { Debug.LogException(e); }
            if (probe) AllocationProbe.Close();
        }
        Time.timeAsDouble = frameClock;
        Time.inFixedTimeStep = false;
    }

    private void RunPendingStarts()
    {
        // Starts may enable further behaviours; those join the list and run in this pass too.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.destroyed || !b.live || b.startCalled) { b.startPending = false; continue; }
            bool probe = AllocationProbe.Open("Start", b);
            b.CallStart();
            if (probe) AllocationProbe.Close();
        }
        pendingStart.Clear();
    }

    private static void Hook(Action? hook, string name)
    {
        if (hook == null) return;
        bool probe = AllocationProbe.Open(name);
        try { hook(); }
        catch (Exception e) { Debug.LogException(e); }
        if (probe) AllocationProbe.Close();
    }
}
