/// <summary>The distribution channels, as the localised interface names them; channel handling itself goes by the channel name.</summary>
public enum PlatformType
{
    Null = 0,
    CN = 1,
    TapTap = 2,
    MeiZu = 3,
    Oppo = 4,
    M4399 = 5,
    Vivo = 6,
    GooglePlay = 7,
    AppStore = 8,
}
