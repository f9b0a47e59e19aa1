using Quomo;

namespace QMPluginSDK;

/// <summary>
/// The game's record of one native ad placement, named by its ad id. It creates and loads the native unit,
/// and after a failed load tries again every <see cref="m_ReLoadTime"/> seconds of scheduler time, counted from
/// the latest failure, until a load succeeds. Main thread only: the ad manager hands native callbacks over.
/// Without an ad plug-in (the native ads never started) the calls to it do nothing and the queries are false.
/// </summary>
public class QMAdsUnit
{
    protected string m_AdsID;
    protected bool m_IsRewardedVideoAds;
    protected QMADSPlugin? m_QMADSPlugin;
    protected float m_ReLoadTime;
    protected bool m_IsFailed;
    private readonly QMLoopHandler _reloadHandler;

    public QMAdsUnit(string adsID, bool isRewardedvideo)
    {
        m_ReLoadTime = 45.0f;
        m_AdsID = adsID;
        m_IsRewardedVideoAds = isRewardedvideo;
        _reloadHandler = _timerLoadAds;
    }

    public string AdsID => m_AdsID;

    public bool IsRewardedVideoAds => m_IsRewardedVideoAds;

    protected bool IsFailed => m_IsFailed;

    public virtual QMAdsCode ShowAds() => QMAdsCode.None;

    public virtual void HideAds() => m_QMADSPlugin?.HideAds(m_AdsID);

    public virtual bool AdsIsReady() => m_QMADSPlugin?.AdsIsReady(m_AdsID) ?? false;

    public virtual void ForceUpdatePosition(int x, int y) => m_QMADSPlugin?.ForceUpdatePosition(m_AdsID, x, y);

    public virtual void Destory() => m_QMADSPlugin?.Destory(m_AdsID);

    public virtual bool IsPermission() => m_QMADSPlugin?.IsPermission(m_AdsID) ?? false;

    /// <summary>A load succeeded: the unit is no longer failed and its reload timer stops.</summary>
    public virtual void onAdLoaded()
    {
        m_IsFailed = false;
        QMSchedule.SP?.RemoveSchedule(_reloadHandler, this);
    }

    /// <summary>
    /// A load failed: the reload timer (re)starts, so the next attempt comes <see cref="m_ReLoadTime"/> seconds
    /// after this report.
    /// </summary>
    public virtual void onAdFailedToLoad()
    {
        m_IsFailed = true;
        QMSchedule.SP?.AddScheduleTimer(_reloadHandler, this, m_ReLoadTime, false);
    }

    public virtual void onAdOpened()
    {
    }

    public virtual void onAdClosed()
    {
    }

    public virtual void onAdLeftApplication()
    {
    }

    public virtual void onAdStarted()
    {
    }

    public virtual void onAdRewarded(string type)
    {
    }

    public virtual void onAdCompleted()
    {
    }

    public virtual void onAdClicked()
    {
    }

    /// <summary>Takes the ad plug-in and creates the native unit.</summary>
    public void Create()
    {
        m_QMADSPlugin = QMPluginSDKMgr.QMADSPlugin;
        m_QMADSPlugin?.Create(m_AdsID);
    }

    public void Load() => m_QMADSPlugin?.LoadAds(m_AdsID);

    public void SetReLoadTime(float time) => m_ReLoadTime = time;

    private void _timerLoadAds(float dlt) => Load();
}
