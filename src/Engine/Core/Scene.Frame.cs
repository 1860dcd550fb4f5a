namespace Delve.Engine.Core;

public sealed partial class Scene
{
    internal readonly Scheduler scheduler = new();

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds in the order written in Component.cs.</summary>
    public void RunFrame(float deltaTime)
    {
        if (active != this) active = this;
        deltaTime = MathF.Max(0, deltaTime);
        Time.frameCount++;
        Time.unscaledDeltaTime = deltaTime;

        Hook(inputHook);

        float fixedDt = Time.fixedDeltaTime;
        accumulator += deltaTime;
        int steps = (int)Math.Floor(accumulator / fixedDt + 1e-6);
        if (steps > maxFixedStepsPerFrame)
        {
            steps = maxFixedStepsPerFrame;
            accumulator = steps * fixedDt;
        }
        for (int i = 0; i < steps; i++)
        {
            accumulator -= fixedDt;
            FixedStep(fixedDt);
        }

        Time.deltaTime = deltaTime;
        Time.time += deltaTime;
        RunPendingStarts();
        updateList.Run(1);
        scheduler.Run();
        if (tweens != null)
        {
            try { tweens.Tick(deltaTime); }
            catch (Exception e) { Debug.LogException(e); }
        }
        lateList.Run(2);
        Hook(drawHook);
        FlushDestroyed();
    }

    /// <summary>One physics step: pending Starts, FixedUpdate of every behaviour, the physics system.</summary>
    private void FixedStep(float dt)
    {
        Time.inFixedTimeStep = true;
        Time.deltaTime = dt;
        float savedTime = Time.time;
        Time.fixedTime += dt;
        Time.time = Time.fixedTime;
        RunPendingStarts();
        fixedList.Run(0);
        if (physics != null)
        {
            try { physics.Step(dt); }
            catch (Exception e) { Debug.LogException(e); }
        }
        Time.time = savedTime;
        Time.inFixedTimeStep = false;
    }

    private void RunPendingStarts()
    {
        // Starts may enable further behaviours; those join the list and run in this pass too.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.destroyed || !b.live || b.startCalled) { b.startPending = false; continue; }
            b.CallStart();
        }
        pendingStart.Clear();
    }

    private static void Hook(Action? hook)
    {
        if (hook == null) return;
        try { hook(); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
