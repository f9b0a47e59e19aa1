using Diorama;

/// <summary>Scene helpers.</summary>
public static class SceneTool
{
    /// <summary>
    /// A new object made from the template at <paramref name="path"/> in the active game, named as the engine
    /// names copies ("&lt;name&gt;(Clone)"). Null, with an error, when there is no such resource; null when the
    /// resource is not a template or the template has errors (the store logs why).
    /// </summary>
    public static SceneObject? InstantiateGO(string path)
    {
        var game = ActiveGame.current;
        if (game is null) return null;
        if (!game.resources.Exists(path))
        {
            game.log.Error("无法加载资源，路径为: " + path);
            return null;
        }
        var template = game.resources.Load<ObjectTemplate>(path);
        return template is null ? null : game.Instantiate(template);
    }
}
