namespace Diorama;

/// <summary>
/// An authored listener: call the operation <see cref="method"/> on every component of <see cref="target"/>
/// that has it, with <see cref="arg"/> when the operation takes a parameter.
/// </summary>
public sealed class PersistentCall
{
    public SceneObject? target;
    public string method = "";
    public string? arg;

    public override string ToString() => $"{target?.name ?? "(none)"}.{method}({arg})";
}
