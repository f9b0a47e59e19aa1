using Quomo;

namespace QMPluginSDK;

/// <summary>
/// A rewarded video. A show asks permission first, then readiness. Its result becomes the event
/// "RewardedVideoOverADS" with true exactly when the native side reported "complete"; closing it loads the next.
/// </summary>
public class QMRewardedvideoUnit(string adsID) : QMAdsUnit(adsID, true)
{
    public override QMAdsCode ShowAds()
    {
        if (m_QMADSPlugin is null || !m_QMADSPlugin.IsPermission(m_AdsID)) return QMAdsCode.NoPermission;
        if (!m_QMADSPlugin.AdsIsReady(m_AdsID)) return QMAdsCode.NoReady;
        m_QMADSPlugin.ShowAds(m_AdsID);
        return QMAdsCode.OK;
    }

    public override void onAdStarted() => QMPluginSDKMgr.SetAppPauseOnBackground(true);

    public override void onAdClosed()
    {
        QMPluginSDKMgr.SetAppPauseOnBackground(false);
        Load();
    }

    public override void onAdRewarded(string type) => _rewardedVideoOver(string.Equals(type, "complete", StringComparison.Ordinal));

    private static void _rewardedVideoOver(bool isOK) => QMEventManager.SP?.ExecuteEvent(QMAdsManager.RewardedVideoOver_ADS, [isOK]);
}
