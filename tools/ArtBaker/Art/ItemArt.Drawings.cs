using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Art;

public static partial class ItemArt
{
    private static readonly Dictionary<string, Action<Painter>> drawings = new()
    {
        ["d_kd"] = p => Cartridge(p, Palette.Silver, Palette.Red, worn: false),
        ["d2_xcq"] = VacuumCleaner,
        ["d2_ykq"] = RemoteControl,
        ["d4_bqg"] = BaseballBat,
        ["d4_hj"] = ScrollPainting,
        ["d4_mj"] = Sunglasses,
        ["d5_cz"] = Hammer,
        ["d5_pz"] = Bottle,
        ["d6_fz"] = Kite,
        ["d6_mb"] = Bread,
        ["d6_tz1"] = p => TornDrawing(p, left: true),
        ["d6_tz2"] = p => TornDrawing(p, left: false),
        ["d6_yf"] = TShirt,
        ["d7_mz"] = StrawHat,
        ["d7_zcy"] = Herbs,
        ["d8_cz"] = Fork,
        ["d9_bk"] = IceCube,
        ["d9_dg1"] = p => CakeSlice(p, Palette.Pink.Light(0.3f), Palette.Cream, Palette.Red),
        ["d9_dg2"] = p => CakeSlice(p, Palette.DarkBrown, Palette.Brown.Light(0.2f), Palette.Red.Dark(0.1f)),
        ["d9_gll"] = DogFood,
        ["d9_zz"] = SeedPacket,
        ["d10_blz"] = Marble,
        ["d10_dz"] = Nail,
        ["d10_long"] = Dragon,
        ["d10_pg"] = Apple,
        ["d11_xcq"] = Pennant,
        ["d11_yf"] = Raincoat,
        ["d11_zq"] = Football,
        ["d12_zd"] = Dictionary,
        ["d13_cz"] = Ruler,
        ["d14_lk"] = KeyCard,
        ["d14_lq"] = Basketball,
        ["d16_kd1"] = p => Cartridge(p, Palette.Sand.Dark(0.1f), Palette.Navy, worn: true),
        ["d16_sdt"] = Flashlight,
        ["d17_huan"] = Ring,
        ["d17_pg"] = BottleCap,
        ["d17_rou"] = Steak,
        ["d17_xz"] = Sneaker,
        ["d18_cz"] = Orange,
        ["d18_gwb"] = FoxtailGrass,
        ["d18_sj"] = MobilePhone,
        ["d19_pcg"] = PickleJar,
        ["d19_px"] = Crab,
        ["d19_st"] = Stone,
        ["d20_phc"] = ToyTrain,
        ["d20_sb"] = Wristwatch,
        ["d20_sp"] = PotatoChips,
        ["d21_lyj"] = TapeRecorder,
        ["d21_qg"] = Cucumber,
        ["d22_szj"] = HandheldConsole,
        ["d22_zz"] = RiceDumpling,
        ["d23_qg"] = CueStick,
        ["d23_sdt"] = CandyCane,
        ["d24_bc"] = Cabbage,
        ["d24_fan"] = p => RiceBowl(p, fried: false),
        ["d24_fan2"] = p => RiceBowl(p, fried: true),
        ["d24_lj"] = ChiliPepper,
        ["d24_nl"] = Cheese,
        ["d24_wan"] = EmptyBowl,
        ["d24_yan"] = SaltShaker,
        ["d25_gz"] = Hook,
        ["d26_rou"] = Drumstick,
        ["d26_sheng"] = Rope,
        ["d27_ys"] = Key,
        ["d28_xgp"] = Watermelon,
        ["d29_gwb"] = AntiqueCoin,
        ["d29_lyd"] = CassetteTape,
        ["d29_shu"] = Comb,
        ["d30_mm"] = PasswordNote,
    };

    /// <summary>A small white highlight: the glint on glass, metal and shiny skins.</summary>
    private static void Glint(Painter p, float x, float y, float rx = 5, float ry = 3, float turn = -30) =>
        p.Fill(Shapes.Ellipse(x, y, rx, ry).Rotated(turn, x, y), Palette.White.WithAlpha(190));

    private static SKPath Path(string svg) => Shapes.Svg(svg);
}
