namespace QMChannel;

/// <summary>The platform of every channel without code of its own.</summary>
public class DefualtPlatform : ChannelPlatform
{
}
