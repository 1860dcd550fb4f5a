namespace Delve.Game.Lifecycle;

/// <summary>Switches a timed boost on (true) or off (false).</summary>
public delegate void TimerIconCallback(bool enable);
