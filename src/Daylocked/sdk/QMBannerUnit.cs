namespace QMPluginSDK;

/// <summary>A banner or rectangle ad: shown without asking readiness or permission, until hidden.</summary>
public class QMBannerUnit(string adsID) : QMAdsUnit(adsID, false)
{
    public override QMAdsCode ShowAds()
    {
        m_QMADSPlugin?.ShowAds(m_AdsID);
        return QMAdsCode.None;
    }
}
