namespace QMPluginSDK;

/// <summary>An analytics service behind <see cref="EXAnalysis"/>.</summary>
public interface IAnalysisAdapter
{
    void CustomEvent(string eventID, IDictionary<string, object?>? parameters);

    void onBegin(string missionID);

    void onCompleted(string missionID);

    void onFaild(string missionID, string cause);
}
