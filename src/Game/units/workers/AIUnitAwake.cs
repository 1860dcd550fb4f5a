namespace Delve.Game.Units.Workers;

/// <summary>Sits next to a worker placed in a scene already hired: it hires the worker when the scene starts.</summary>
public sealed class AIUnitAwake : Behaviour
{
    protected override void Start() => GetComponent<AIUnit>()?.Unlock(0);
}
