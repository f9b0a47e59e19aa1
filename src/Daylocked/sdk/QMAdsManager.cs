using System.Numerics;
using Diorama;
using Quomo;

namespace QMPluginSDK;

/// <summary>
/// Owns the ad units by ad id, starts the native ads and receives every native ad callback. The native side
/// may call back on a thread of its own; every callback is handed to the main thread (<see cref="Loom"/>) and
/// reaches its unit at the next frame, because the units register scheduler timers and fire bus events, and
/// the unit map changes on the main thread. A callback for an id without a unit is ignored.
/// </summary>
public class QMAdsManager : IQMADSListener
{
    public static readonly string Remove_ADS = "RemoveADS";
    public static readonly string RewardedVideoOver_ADS = "RewardedVideoOverADS";

    private static QMAdsManager? s_instance;

    private readonly Dictionary<string, QMAdsUnit> m_ADSUnits;
    private bool m_removeAds;
    private QMAdsUnit? m_QMAdsUnit;

    private QMAdsManager()
    {
        m_ADSUnits = new Dictionary<string, QMAdsUnit>(4, StringComparer.Ordinal);
        QMEventManager.SP!.AddEvent(Remove_ADS, _onRemoveADS, this);
    }

    /// <summary>The manager, made on the first read; the event bus must exist by then. Main thread only.</summary>
    public static QMAdsManager SP => s_instance ??= new QMAdsManager();

    /// <summary>
    /// Starts the native ads, registers this manager as the ad listener, and creates and loads each unit of
    /// <paramref name="list"/> in order (after "RemoveADS", only the rewarded videos). Made once per process.
    /// </summary>
    public void Init(List<QMAdsUnit> list, string adsConfig, float scaleFactor)
    {
        QMPluginSDKMgr.InitADS(adsConfig, scaleFactor);
        QMPluginSDKMgr.ADSListener = this;
        Loom.Initialize();
        foreach (var unit in list)
        {
            if (!unit.IsRewardedVideoAds && m_removeAds) continue;
            unit.Create();
            unit.Load();
            m_ADSUnits.Add(unit.AdsID, unit);
        }
    }

    public QMAdsCode ShowAds(string adsID) => Find(adsID) ? m_QMAdsUnit!.ShowAds() : QMAdsCode.Null;

    /// <summary>Shows the unit, then moves it to the screen point of <paramref name="pos"/> whatever the show gave.</summary>
    public QMAdsCode ShowAds(string adsID, Vector2 pos, Camera? camera)
    {
        if (!Find(adsID)) return QMAdsCode.Null;
        var unit = m_QMAdsUnit!;
        var (x, y) = QMPluginSDKUtils.GetCustomBannerPosition(pos, camera);
        var code = unit.ShowAds();
        unit.ForceUpdatePosition(x, y);
        return code;
    }

    public void HideAds(string adsID)
    {
        if (Find(adsID)) m_QMAdsUnit!.HideAds();
    }

    public bool AdsIsReady(string adsID) => Find(adsID) && m_QMAdsUnit!.AdsIsReady();

    public bool AdsIsPermission(string adsID) => Find(adsID) && m_QMAdsUnit!.IsPermission();

    public void ForceUpdatePosition(string adsID, int x, int y)
    {
        if (Find(adsID)) m_QMAdsUnit!.ForceUpdatePosition(x, y);
    }

    public void onAdLoaded(string adsID) => Hand(adsID, static u => u.onAdLoaded());

    public void onAdFailedToLoad(string adsID, string errorReason) => Hand(adsID, static u => u.onAdFailedToLoad());

    public void onAdStarted(string adsID) => Hand(adsID, static u => u.onAdStarted());

    public void onAdOpened(string adsID) => Hand(adsID, static u => u.onAdOpened());

    public void onAdClosed(string adsID) => Hand(adsID, static u => u.onAdClosed());

    public void onAdLeftApplication(string adsID) => Hand(adsID, static u => u.onAdLeftApplication());

    public void onAdRewarded(string adsID, string type, float amount) => Hand(adsID, u => u.onAdRewarded(type));

    public void onAdCompleted(string adsID) => Hand(adsID, static u => u.onAdCompleted());

    public void onAdClicked(string adsID) => Hand(adsID, static u => u.onAdClicked());

    // Forgets the manager so that a test starts from a process that never made one.
    internal static void ResetForTests() => s_instance = null;

    private bool Find(string adsID)
    {
        m_QMAdsUnit = m_ADSUnits.GetValueOrDefault(adsID);
        return m_QMAdsUnit is not null;
    }

    // The unit is looked up when the action runs on the main thread, not when the callback arrives. A failure
    // is logged here: the dispatcher would otherwise drop the rest of the frame's batch, other units' callbacks
    // among them.
    private void Hand(string adsID, Action<QMAdsUnit> deliver) => Loom.QueueOnMainThread(_ =>
    {
        try
        {
            if (Find(adsID)) deliver(m_QMAdsUnit!);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    });

    private void _onRemoveADS(string tag, object[] args)
    {
        m_removeAds = true;
        var removed = new List<string>();
        foreach (var (id, unit) in m_ADSUnits)
        {
            if (unit.IsRewardedVideoAds) continue;
            unit.Destory();
            removed.Add(id);
        }
        foreach (string id in removed) m_ADSUnits.Remove(id);
    }
}
