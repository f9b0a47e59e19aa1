namespace QMChannel;

/// <summary>What differs per channel in code rather than data.</summary>
public abstract class ChannelPlatform
{
    /// <summary>Asks the channel's store for the player's identity verification; nothing by default.</summary>
    public virtual void VerifiedInfo()
    {
    }
}
