namespace QMPluginSDK;

/// <summary>Analytics over the plug-in SDK's analytics plug-in.</summary>
public class EXAnalysisAdpater : IAnalysisAdapter
{
    public void CustomEvent(string eventID, IDictionary<string, object?>? parameters) => QMPluginSDKMgr.QMAnalysisPlugin?.CustomEvent(eventID, parameters);

    public void onBegin(string missionID) => QMPluginSDKMgr.QMAnalysisPlugin?.onBegin(missionID);

    public void onCompleted(string missionID) => QMPluginSDKMgr.QMAnalysisPlugin?.onCompleted(missionID);

    public void onFaild(string missionID, string cause) => QMPluginSDKMgr.QMAnalysisPlugin?.onFaild(missionID, cause);
}
