using Diorama;
using QMChannel;

/// <summary>
/// A rating button added by a link row: a click opens this channel's store page, the row's setting "Key1".
/// Without that setting a click opens nothing.
/// </summary>
public class RateOpenUrlScript : Script, IChannelLink
{
    private Button? m_Btn;
    private string m_URL = "";

    /// <summary>The address a click opens.</summary>
    public string url => m_URL;

    public void ChannelLink(object obj)
    {
        if (obj is IReadOnlyDictionary<string, string> settings && settings.TryGetValue("Key1", out var address)) m_URL = address;
    }

    protected override void Start()
    {
        m_Btn = GetComponent<Button>();
        m_Btn?.onClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        if (!string.IsNullOrEmpty(m_URL)) game.app.OpenURL(m_URL);
    }
}
