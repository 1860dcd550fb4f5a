namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// One member of a record class: its name, its kind and, for nested objects and enumerations, the
/// class name written for it. <see cref="systemClass"/> marks a class of the runtime library
/// (written without our library id), such as the callback member <c>System.Action</c>.
/// </summary>
public readonly struct SaveMember
{
    public readonly string name;
    public readonly SaveType type;
    public readonly string? className;
    public readonly bool systemClass;

    public SaveMember(string name, SaveType type, string? className = null, bool systemClass = false)
    {
        this.name = name;
        this.type = type;
        this.className = className;
        this.systemClass = systemClass;
    }
}
