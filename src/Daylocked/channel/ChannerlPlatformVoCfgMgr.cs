using Quomo;

namespace QMChannel;

/// <summary>The platform table, keyed by channel name (exact text).</summary>
public class ChannerlPlatformVoCfgMgr : CCfg1KeyMgrTemplate<ChannerlPlatformVoCfgMgr, string, ChannerlPlatformVo>
{
    // Empties the table so that a test can load another.
    internal void ClearForTests() => m_ItemTable.Clear();
}
