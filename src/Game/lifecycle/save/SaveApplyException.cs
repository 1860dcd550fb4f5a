namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// A file that passed its checks failed while it was being applied to the world. What was applied
/// has been taken back; the loader starts the new game on a freshly built level all the same, so
/// nothing the failed restore touched survives into it.
/// </summary>
public sealed class SaveApplyException : Exception
{
    public SaveApplyException(Exception inner) : base("restoring the save failed: " + inner.Message, inner) { }
}
