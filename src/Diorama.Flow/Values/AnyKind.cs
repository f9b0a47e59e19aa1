namespace Diorama.Flow;

/// <summary>What an <see cref="AnyData"/> holds.</summary>
public enum AnyKind
{
    Empty,
    Boolean,
    Number,
    String,
    Vector3,
    SceneObject,
    Variable,
}
