using Quomo;

namespace QMPluginSDK;

/// <summary>
/// The rewarded-video front: a video is shown only when it may be (permission) and can be (a loaded video);
/// otherwise a native dialog says why, in the device language. The result of a shown video goes to the one
/// handler waiting for it; a later successful request replaces a handler still waiting. Main thread only.
/// </summary>
public class AdsUtils : QMSingleton<AdsUtils>
{
    private bool m_IsInit;
    private string m_NoPermission = "";
    private string m_NoReady = "";
    private string m_CloseBtn = "";
    private QMEventHandler? m_Handler;

    /// <summary>
    /// Shows the rewarded video for <paramref name="handler"/>, which later gets ("RewardedVideoOverADS",
    /// [earned]); or, when no video may or can be shown, opens the dialog and drops the handler.
    /// </summary>
    public void ShowRewardedVideo(QMEventHandler handler)
    {
        Init();
        string message;
        if (!EXADSManager.AdsIsPermission(EXADSManager.RewardedvideoAdsID)) message = m_NoPermission;
        else if (!EXADSManager.AdsIsReady(EXADSManager.RewardedvideoAdsID)) message = m_NoReady;
        else
        {
            m_Handler = handler;
            QMEventManager.SP?.AddEvent(EXADSManager.RewardedVideoOver_ADS, onRewardedVideoOverADS, this);
            EXADSManager.ShowRewardedVideo();
            return;
        }
        QMDialogManager.SP.ShowDialogClose("", message, m_CloseBtn, null);
    }

    // Back to the texts not chosen and no handler waiting.
    internal void ResetForTests()
    {
        m_IsInit = false;
        m_Handler = null;
    }

    private void Init()
    {
        if (m_IsInit) return;
        m_IsInit = true;
        switch (EXHelpUtils.SystemLanguage)
        {
            case "zh-cn":
                m_CloseBtn = "关闭";
                m_NoReady = "视频广告未填充！请稍后再试或检查网络。";
                m_NoPermission = "没有权限，无法获得广告！";
                break;
            case "zh-hk":
                m_CloseBtn = "關閉";
                m_NoReady = "視頻廣告未填充！請稍後再試或檢查網絡.";
                m_NoPermission = "沒有權限，無法獲得廣告!";
                break;
            default:
                m_CloseBtn = "Close";
                m_NoReady = "No RewardedVideo! Please try again later or check the network.";
                m_NoPermission = "No Permission!";
                break;
        }
    }

    private void onRewardedVideoOverADS(string tag, object[] args)
    {
        QMEventManager.SP?.RemoveEvent(tag, this);
        var handler = m_Handler;
        if (handler is null) return;
        m_Handler = null;
        handler(tag, [args[0]]);
    }
}
