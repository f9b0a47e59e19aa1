namespace Diorama;

/// <summary>
/// Builds documents for tools that only look at them (the content check): the objects are made and bound as a
/// load would, every error is collected, and nothing is attached, woken or run. The trees are detached: read
/// them, never add them to the game.
/// </summary>
public static class DocumentInspection
{
    /// <summary>A prefab's tree, or null with <paramref name="errors"/> filled.</summary>
    public static SceneObject? BuildTemplate(Game game, ObjectTemplate template, out DocumentErrors errors)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(template);
        return DocumentBuilder.BuildTemplate(game, template, out errors);
    }

    /// <summary>A scene's root objects, or null with <paramref name="errors"/> filled.</summary>
    public static IReadOnlyList<SceneObject>? BuildScene(Game game, SceneAsset scene, out DocumentErrors errors)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(scene);
        return DocumentBuilder.BuildScene(game, scene, out _, out errors);
    }
}
