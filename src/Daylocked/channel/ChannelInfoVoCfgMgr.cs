using Quomo;

namespace QMChannel;

/// <summary>The link table of this build's channel, keyed by link id.</summary>
public class ChannelInfoVoCfgMgr : CCfg1KeyMgrTemplate<ChannelInfoVoCfgMgr, int, ChannelInfoVo>
{
    // Empties the table so that a test can load another.
    internal void ClearForTests() => m_ItemTable.Clear();
}
