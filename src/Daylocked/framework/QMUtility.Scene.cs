using System.Numerics;
using Diorama;

namespace Quomo;

// The helpers on scene objects, transforms, input and the device; main thread only. The engine keeps no
// process-wide game, so those that need one take it.
public partial class QMUtility
{
    /// <summary>True when the device language is Chinese or Simplified Chinese; Traditional Chinese is not.</summary>
    public static bool IsChinese(Game game) =>
        game.app.systemLanguage is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified;

    /// <summary>The first root object of the active scene named exactly <paramref name="name"/>, or null.</summary>
    public static SceneObject? GetTopObject(Game game, string name)
    {
        var roots = game.activeScene.rootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            if (string.Equals(roots[i].name, name, StringComparison.Ordinal)) return roots[i];
        }
        return null;
    }

    /// <summary>The finger id (0: the desktop has one pointer) of a touch that began this frame, else −1.</summary>
    public static int InputDown(Game game) =>
        game.input.touchCount > 0 && game.input.pointerDownThisFrame ? 0 : -1;

    /// <summary>Destroys the object of every direct child, from the last to the first (at the end of the frame).</summary>
    public static void DestroyChildren(Transform transform)
    {
        for (int i = transform.childCount - 1; i >= 0; i--) transform.game.Destroy(transform.GetChild(i).sceneObject);
    }

    /// <summary>Local position (0, 0, 0), no local rotation, local scale (1, 1, 1).</summary>
    public static void ResetLocalTransform(Transform transform)
    {
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
        transform.localScale = Vector3.One;
    }
}
