using Diorama;

namespace QMPluginSDK.Android;

/// <summary>The ad plug-in over the native ads wrapper. Without a wrapper every call does nothing and the queries are false.</summary>
public sealed class QMADSPluginAndroid : QMADSPlugin
{
    private static AndroidJavaObject? m_QMADSWarpper;

    public QMADSPluginAndroid(AndroidJavaObject? wrapper)
    {
        m_QMADSWarpper = wrapper;
    }

    public override void Create(string name) => m_QMADSWarpper?.Call("Create", name);

    public override void LoadAds(string name) => m_QMADSWarpper?.Call("LoadAds", name);

    public override void ShowAds(string name) => m_QMADSWarpper?.Call("ShowAds", name);

    public override void HideAds(string name) => m_QMADSWarpper?.Call("HideAds", name);

    public override bool AdsIsReady(string name) => m_QMADSWarpper?.Call<bool>("AdsIsReady", name) ?? false;

    public override void ForceUpdatePosition(string name, int x, int y) => m_QMADSWarpper?.Call("ForceUpdatePosition", name, x, y);

    public override void Destory(string name) => m_QMADSWarpper?.Call("Destory", name);

    public override bool IsPermission(string name) => m_QMADSWarpper?.Call<bool>("IsPermission", name) ?? false;
}
