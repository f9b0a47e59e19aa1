using Quomo;

namespace QMPluginSDK;

/// <summary>
/// An interstitial with optional interval rules (<see cref="Init"/>): with no interval it shows whenever asked
/// and ready; in manual mode a request shows only once the interval has passed since the last show; in
/// automatic mode requests are ignored and the unit shows itself whenever the interval has passed and an ad is
/// ready. The interval is counted in scheduler time.
/// </summary>
public class QMInterstitialUnit : QMAdsUnit
{
    private bool m_TimeFullAuto;
    private float m_FullTime;
    private bool m_Timing;
    private float m_CurTime;
    private bool m_TimeFull;

    public QMInterstitialUnit(string adsID) : base(adsID, false)
    {
    }

    /// <summary>Sets the mode and interval; an interval above 0 starts the clock.</summary>
    public void Init(bool autoShow, float time)
    {
        m_TimeFullAuto = autoShow;
        m_FullTime = time;
        if (time > 0f)
        {
            m_Timing = true;
            QMSchedule.SP?.AddScheduleEntry(_interstitialTime, this, false);
        }
    }

    public override QMAdsCode ShowAds()
    {
        if (m_TimeFullAuto) return QMAdsCode.None;
        if (m_FullTime <= 0f) return _showInterstitial();
        if (!m_TimeFull) return QMAdsCode.None;
        var code = _showInterstitial();
        if (code == QMAdsCode.OK)
        {
            m_TimeFull = false;
            m_Timing = true;
        }
        return code;
    }

    public override void onAdOpened() => QMPluginSDKMgr.SetAppPauseOnBackground(true);

    public override void onAdClosed()
    {
        QMPluginSDKMgr.SetAppPauseOnBackground(false);
        Load();
    }

    private void _interstitialTime(float dlt)
    {
        if (!m_Timing) return;
        m_CurTime += dlt;
        if (m_CurTime < m_FullTime) return;
        if (!m_TimeFullAuto)
        {
            m_TimeFull = true;
            m_Timing = false;
            m_CurTime = 0f;
            return;
        }
        if (m_IsFailed) return;
        if (_showInterstitial() == QMAdsCode.OK) m_CurTime = 0f;
    }

    private QMAdsCode _showInterstitial()
    {
        if (m_QMADSPlugin is null || !m_QMADSPlugin.AdsIsReady(m_AdsID)) return QMAdsCode.NoReady;
        m_QMADSPlugin.ShowAds(m_AdsID);
        return QMAdsCode.OK;
    }
}
