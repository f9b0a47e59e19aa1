namespace QMChannel;

/// <summary>A component added by a link row; it receives the row's settings (a map of text to text).</summary>
public interface IChannelLink
{
    void ChannelLink(object obj);
}
