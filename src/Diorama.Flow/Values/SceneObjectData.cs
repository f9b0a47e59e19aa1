namespace Diorama.Flow;

/// <summary>A scene object (<c>"@Path/To/Object"</c>, or none) or SceneObject variable.</summary>
public sealed class SceneObjectData : ValueData<SceneObject?>
{
    public SceneObjectData() { }

    public SceneObjectData(SceneObject? constant) : base(constant) { }

    protected override string Format(SceneObject? constant) => constant?.name ?? "none";
}
