namespace QMPluginSDK;

/// <summary>What a rewarded video is watched for; all three grant the current day's hints.</summary>
public enum RewardType
{
    TextTip = 0,
    AnwserTip = 1,
    OpenTishiPanel = 2,
}
