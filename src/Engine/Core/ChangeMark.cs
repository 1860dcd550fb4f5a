namespace Delve.Engine.Core;

/// <summary>
/// A flag its keeper hangs on a transform (see <see cref="Transform.changeMark"/>): raised whenever the
/// transform's world matrix may have changed, or the mesh drawn at it is swapped. The window's culling
/// keeps one per cell of space, so a cell where nothing was raised is passed over without a look at
/// any of its renderers. Only the keeper lowers it.
/// </summary>
public class ChangeMark
{
    public bool changed;
}
