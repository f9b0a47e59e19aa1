namespace QMPluginSDK;

/// <summary>The game's analytics front: does nothing until an adapter is installed.</summary>
public static class EXAnalysis
{
    private static IAnalysisAdapter? m_AnalysisAdapter;

    public static void Init(IAnalysisAdapter adapter) => m_AnalysisAdapter = adapter;

    public static void CustomEvent(string eventID, IDictionary<string, object?>? parameters) => m_AnalysisAdapter?.CustomEvent(eventID, parameters);

    public static void onBegin(string missionID) => m_AnalysisAdapter?.onBegin(missionID);

    public static void onCompleted(string missionID) => m_AnalysisAdapter?.onCompleted(missionID);

    public static void onFaild(string missionID, string cause) => m_AnalysisAdapter?.onFaild(missionID, cause);

    internal static void ResetForTests() => m_AnalysisAdapter = null;
}
