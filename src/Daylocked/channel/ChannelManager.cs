using Diorama;
using QMPluginSDK;
using Quomo;

namespace QMChannel;

/// <summary>
/// The build's distribution channel: at start-up it picks the channel's row of the platform table by the exact
/// channel name the native side reports (else the row "default"), loads that row's link table and makes its
/// platform object. Link rows then add a component to a placeholder element or replace it. Classes named by the
/// tables are looked up by full name among the game's own classes only, and must be of the expected kind
/// (a <see cref="ChannelPlatform"/>, a component); any other name does nothing. Main thread only.
/// </summary>
public class ChannelManager : QMSingleton<ChannelManager>
{
    /// <summary>The platform object of this build's channel; null before <see cref="Init"/> or when its class was not found.</summary>
    public static ChannelPlatform? Platform { get; private set; }

    /// <summary>The channel name, asked of the native side at every read.</summary>
    public static string? ChannelName => QMPluginSDKMgr.ChannelName;

    /// <summary>Loads the tables from <paramref name="game"/>'s resources and makes the platform object.</summary>
    public void Init(Game game, string platformPath)
    {
        ArgumentNullException.ThrowIfNull(game);
        ChannerlPlatformVoCfgMgr.SP.Init(game.resources.Load<TextAsset>(platformPath)?.text);
        string? name = ChannelName;
        var row = (name is null ? null : ChannerlPlatformVoCfgMgr.SP.GetConfig(name)) ?? ChannerlPlatformVoCfgMgr.SP.GetConfig("default");
        if (row is null)
        {
            game.log.Warning($"ChannelManager: no platform row for the channel \"{name}\" and no \"default\" row");
            return;
        }
        if (!game.resources.Exists(row.ChannelCfgPath))
        {
            game.log.Warning($"ChannelManager: the link table \"{row.ChannelCfgPath}\" of the channel \"{row.Name}\" does not exist");
            return;
        }
        ChannelInfoVoCfgMgr.SP.Init(game.resources.Load<TextAsset>(row.ChannelCfgPath)?.text);
        var type = GameClass(row.ClassName);
        Platform = type is not null && typeof(ChannelPlatform).IsAssignableFrom(type) && !type.IsAbstract
            ? (ChannelPlatform?)Activator.CreateInstance(type)
            : null;
        if (Platform is null) game.log.Warning($"ChannelManager: \"{row.ClassName}\" is not a platform class of the game");
    }

    /// <summary>Applies link row <paramref name="id"/> to <paramref name="data"/>; no row, an empty Info or another Type does nothing.</summary>
    public void ApplyChannelLink(int id, SceneObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var vo = ChannelInfoVoCfgMgr.SP.GetConfig(id);
        if (vo is null) return;
        if (vo.Type == 1) ReplaceAction(vo, data);
        else if (vo.Type == 0) AddComponentAction(vo, data);
    }

    // Back to a process that never loaded the tables.
    internal static void ResetForTests()
    {
        ChannerlPlatformVoCfgMgr.SP.ClearForTests();
        ChannelInfoVoCfgMgr.SP.ClearForTests();
        Platform = null;
    }

    private static void AddComponentAction(ChannelInfoVo vo, SceneObject data)
    {
        if (string.IsNullOrEmpty(vo.Info)) return;
        var type = GameClass(vo.Info);
        if (type is null || !typeof(Component).IsAssignableFrom(type) || type.IsAbstract || typeof(Transform).IsAssignableFrom(type))
        {
            data.game.log.Warning($"ChannelManager: link {vo.ID}: \"{vo.Info}\" is not a component class of the game");
            return;
        }
        var added = data.AddComponent(type);
        if (added is IChannelLink link) link.ChannelLink(vo.Others);
    }

    private static void ReplaceAction(ChannelInfoVo vo, SceneObject data)
    {
        if (string.IsNullOrEmpty(vo.Info)) return;
        var game = data.game;
        if (!game.resources.Exists(vo.Info) || game.resources.Load<ObjectTemplate>(vo.Info) is not { } template)
        {
            game.log.Warning($"ChannelManager: link {vo.ID}: no template at \"{vo.Info}\"");
            return;
        }
        game.Instantiate(template, data.transform.parent);
        game.Destroy(data);
    }

    private static Type? GameClass(string fullName) =>
        string.IsNullOrEmpty(fullName) ? null : typeof(ChannelManager).Assembly.GetType(fullName, throwOnError: false);
}
