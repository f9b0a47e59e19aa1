using Quomo;

namespace QMChannel;

/// <summary>One row of the platform table: a channel name (or "default"), its platform class and its link table.</summary>
public class ChannerlPlatformVo : ITabItemWith1Key<string>
{
    public string Name = "";
    public string ClassName = "";
    public string ChannelCfgPath = "";

    public string GetKey1() => Name;
}
