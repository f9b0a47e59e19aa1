using System.Globalization;
using Diorama;

namespace QMPluginSDK.Android;

/// <summary>
/// The analytics plug-in over the native analytics wrapper; nothing happens without one. Event parameters
/// travel in a "java.util.HashMap": text as "java.lang.String", numbers as "java.lang.Double" built from their
/// invariant text, and any other value (a Boolean, null) as the String of its text, since the Android side
/// cannot read such text as a double.
/// </summary>
public sealed class QMAnalysisPluginAndroid : QMAnalysisPlugin
{
    private const string putSignature = "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;";

    private static AndroidJavaObject? m_QMAnalysisWrapper;

    public QMAnalysisPluginAndroid(AndroidJavaObject? wrapper)
    {
        m_QMAnalysisWrapper = wrapper;
    }

    public override void CustomEvent(string eventID, IDictionary<string, object?>? parameters)
    {
        var wrapper = m_QMAnalysisWrapper;
        if (wrapper is null) return;
        if (parameters is null || parameters.Count == 0)
        {
            wrapper.Call("CustomEvent", eventID, null);
            return;
        }
        using var map = new AndroidJavaObject("java.util.HashMap", parameters.Count);
        var put = map.GetMethod("put", putSignature);
        foreach (var (key, value) in parameters)
        {
            using var javaKey = new AndroidJavaObject("java.lang.String", key);
            using var javaValue = value switch
            {
                string text => new AndroidJavaObject("java.lang.String", text),
                sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal =>
                    new AndroidJavaObject("java.lang.Double", ((IFormattable)value).ToString(null, CultureInfo.InvariantCulture)),
                _ => new AndroidJavaObject("java.lang.String", Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty),
            };
            map.Call(put, javaKey, javaValue);
        }
        wrapper.Call("CustomEvent", eventID, map);
    }

    public override void onBegin(string missionID) => m_QMAnalysisWrapper?.Call("onBegin", missionID);

    public override void onCompleted(string missionID) => m_QMAnalysisWrapper?.Call("onCompleted", missionID);

    public override void onFaild(string missionID, string failedCause) => m_QMAnalysisWrapper?.Call("onFaild", missionID, failedCause);
}
