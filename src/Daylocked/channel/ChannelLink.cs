using Diorama;

namespace QMChannel;

/// <summary>
/// A placeholder element whose per-channel behaviour comes from the link table: when it is created it asks the
/// channel manager to apply row <see cref="ID"/> to <see cref="Go"/>, or to its own object when that is unset.
/// A link created before the channel manager's tables are loaded does nothing, then or later.
/// </summary>
public class ChannelLink : Script
{
    public int ID;
    public SceneObject? Go;

    protected override void Awake() => ChannelManager.SP.ApplyChannelLink(ID, Go ?? sceneObject);
}
