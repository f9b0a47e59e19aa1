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

    /// <summary>
    /// Makes <paramref name="root"/>'s images and every image beneath it (hidden ones too) white and taking taps,
    /// or fully transparent and letting taps through.
    /// </summary>
    public static void SetImagesWhite(SceneObject root, bool white)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true)) SetImageWhite(image, white);
    }

    /// <summary>Makes one image white and taking taps, or fully transparent and letting taps through.</summary>
    public static void SetImageWhite(Image image, bool white)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.color = white ? Color.white : new Color(1, 1, 1, 0);
        image.raycastTarget = white;
    }

    /// <summary>The first loaded type whose simple name is <paramref name="name"/>, or null when none is.</summary>
    public static Type? FindType(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (System.Reflection.ReflectionTypeLoadException e) { types = [.. e.Types.OfType<Type>()]; }
            foreach (var type in types)
                if (type.Name == name) return type;
        }
        return null;
    }
}
