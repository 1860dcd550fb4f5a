namespace Delve.Game.Platform;

/// <summary>Progress moments of a run, in the order they happened, for the run summary.</summary>
public static class Milestones
{
    public readonly struct Entry
    {
        public readonly string name;
        public readonly int tile;
        /// <summary>Game seconds since start.</summary>
        public readonly float seconds;

        public Entry(string name, int tile, float seconds)
        {
            this.name = name;
            this.tile = tile;
            this.seconds = seconds;
        }
    }

    public static readonly List<Entry> entries = new();

    public static void Add(string name, int tile) => entries.Add(new Entry(name, tile, Time.time));

    public static void Reset() => entries.Clear();
}
