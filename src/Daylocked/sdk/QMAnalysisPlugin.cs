namespace QMPluginSDK;

/// <summary>The native analytics: events and missions, delivered and not answered.</summary>
public abstract class QMAnalysisPlugin
{
    /// <summary>An event with optional parameters: text values travel as text, numbers as doubles.</summary>
    public abstract void CustomEvent(string eventID, IDictionary<string, object?>? parameters);

    public abstract void onBegin(string missionID);

    public abstract void onCompleted(string missionID);

    public abstract void onFaild(string missionID, string failedCause);
}
