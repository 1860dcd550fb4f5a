namespace Delve.Game.Lifecycle;

// The game's code names this holder "gv" everywhere; the lower-case name is kept on purpose.
#pragma warning disable CS8981
/// <summary>Publishes the application component.</summary>
public static class gv
#pragma warning restore CS8981
{
    /// <summary>The <see cref="Core"/>, set when it is created; none before.</summary>
    public static Core? core;
}
