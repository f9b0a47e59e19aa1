using Quomo;

namespace QMChannel;

/// <summary>
/// One row of a link table: link id, the action (0 adds the component class named by <see cref="Info"/>, 1
/// replaces the element by the template at the path <see cref="Info"/>; -1 when the row gives none) and the
/// settings handed to an added component.
/// </summary>
public class ChannelInfoVo : ITabItemWith1Key<int>
{
    public int ID;
    public int Type = -1;
    public string Info = "";
    public Dictionary<string, string> Others = [];

    public int GetKey1() => ID;
}
