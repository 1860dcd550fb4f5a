namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// A record class as it is written: its class name, whether it belongs to the runtime library
/// (`System.Int32`) rather than the game's, and its members in field order.
/// </summary>
public sealed class SaveLayout
{
    public readonly string className;
    public readonly bool systemClass;
    public readonly SaveMember[] members;

    public SaveLayout(string className, bool systemClass, SaveMember[] members)
    {
        this.className = className;
        this.systemClass = systemClass;
        this.members = members;
    }

    public SaveLayout(string className, params SaveMember[] members) : this(className, false, members) { }

    public int memberCount => members.Length;

    /// <summary>Index of the member called <paramref name="name"/>, or −1.</summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < members.Length; i++)
            if (members[i].name == name) return i;
        return -1;
    }

    /// <summary>
    /// True when a class name read from a file names this class: the exact name, or the same name
    /// behind a namespace ("Game.Level+DataFile" for "Level+DataFile").
    /// </summary>
    public bool Names(string name)
    {
        if (name == className) return true;
        return name.Length > className.Length && name.EndsWith(className, StringComparison.Ordinal)
            && name[name.Length - className.Length - 1] == '.';
    }
}
