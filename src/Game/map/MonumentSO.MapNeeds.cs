namespace Delve.Game.Map;

// A monument profile as the tiles pass it on; the monument code completes this class.
public partial class MonumentSO
{
}
