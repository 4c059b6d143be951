// ColorHelper (names): the 140 named web colours, alphabetically, and their table in that order.
using Engine.Rendering;

namespace Halvex;

public static partial class ColorHelper
{
    /// <summary>
    /// Index 0 of the table, the lowest TryGetColorAt accepts; -1 already gives White and false. A
    /// new field is reachable by index or by RandomColor once it is also listed in _colors, and
    /// inserting it alphabetically moves every later colour up by one, so an index kept elsewhere
    /// would then mean another colour.
    /// </summary>
    public static readonly Color AliceBlue = Color.FromHex("#F0F8FF");

    public static readonly Color AntiqueWhite = Color.FromHex("#FAEBD7");

    /// <summary>
    /// Same value as Cyan. Both names have their own slot in the table, 2 and 20, so a search by
    /// value cannot tell which name was meant, and a random index has two ways to land on this
    /// colour.
    /// </summary>
    public static readonly Color Aqua = Color.FromHex("#00FFFF");

    public static readonly Color Aquamarine = Color.FromHex("#7FFFD4");

    public static readonly Color Azure = Color.FromHex("#F0FFFF");

    public static readonly Color Beige = Color.FromHex("#F5F5DC");

    public static readonly Color Bisque = Color.FromHex("#FFE4C4");

    /// <summary>
    /// With all channels at zero, GetDarkerColor takes it to -0.0625 in red, green and blue, since
    /// offsets are not clamped. As a Tint target its value is 0, which turns any source black
    /// whatever its brightness.
    /// </summary>
    public static readonly Color Black = Color.FromHex("#000000");

    public static readonly Color BlanchedAlmond = Color.FromHex("#FFEBCD");

    /// <summary>
    /// Pure blue takes the last branch of ToHsv: 4 + (0 - 0) / 255 = 4 sixths, a hue of about
    /// 0.667.
    /// </summary>
    public static readonly Color Blue = Color.FromHex("#0000FF");

    /// <summary>
    /// Blue is the largest channel here as well, but red exceeds green and pushes the hue past pure
    /// blue: 4 + (138 - 43) / 183 is about 4.52 sixths, or 0.753.
    /// </summary>
    public static readonly Color BlueViolet = Color.FromHex("#8A2BE2");

    public static readonly Color Brown = Color.FromHex("#A52A2A");

    public static readonly Color Burlywood = Color.FromHex("#DEB887");

    public static readonly Color CadetBlue = Color.FromHex("#5F9EA0");

    public static readonly Color Chartreuse = Color.FromHex("#7FFF00");

    public static readonly Color Chocolate = Color.FromHex("#D2691E");

    public static readonly Color Coral = Color.FromHex("#FF7F50");

    public static readonly Color CornflowerBlue = Color.FromHex("#6495ED");

    public static readonly Color Cornsilk = Color.FromHex("#FFF8DC");

    /// <summary>
    /// Shows why ToHsv wraps negative hues. Red is largest and blue exceeds green, so (20 - 60) /
    /// 200 = -0.2, and a sixth of that is -0.033, which becomes 0.967. FromHsv then works in sector
    /// 5, where red is the value and green the minimum.
    /// </summary>
    public static readonly Color Crimson = Color.FromHex("#DC143C");

    /// <summary>
    /// Green and blue tie for the maximum, and ToHsv tests green before falling through to blue: 2
    /// + (255 - 0) / 255 = 3 sixths, a hue of 0.5.
    /// </summary>
    public static readonly Color Cyan = Color.FromHex("#00FFFF");

    public static readonly Color DarkBlue = Color.FromHex("#00008B");

    public static readonly Color DarkCyan = Color.FromHex("#008B8B");

    public static readonly Color DarkGoldenrod = Color.FromHex("#B8860B");

    /// <summary>
    /// Lighter than Gray despite the name: 169 per channel against 128. From dark to light the
    /// neutral colours run Black, DimGray (105), Gray, DarkGray, Silver (192), LightGray (211),
    /// Gainsboro (220), WhiteSmoke (245), White.
    /// </summary>
    public static readonly Color DarkGray = Color.FromHex("#A9A9A9");

    public static readonly Color DarkGreen = Color.FromHex("#006400");

    public static readonly Color DarkKhaki = Color.FromHex("#BDB76B");

    public static readonly Color DarkMagenta = Color.FromHex("#8B008B");

    public static readonly Color DarkOliveGreen = Color.FromHex("#556B2F");

    public static readonly Color DarkOrange = Color.FromHex("#FF8C00");

    public static readonly Color DarkOrchid = Color.FromHex("#9932CC");

    public static readonly Color DarkRed = Color.FromHex("#8B0000");

    public static readonly Color DarkSalmon = Color.FromHex("#E9967A");

    public static readonly Color DarkSeaGreen = Color.FromHex("#8FBC8F");

    public static readonly Color DarkSlateBlue = Color.FromHex("#483D8B");

    public static readonly Color DarkSlateGray = Color.FromHex("#2F4F4F");

    public static readonly Color DarkTurquoise = Color.FromHex("#00CED1");

    public static readonly Color DarkViolet = Color.FromHex("#9400D3");

    public static readonly Color DeepPink = Color.FromHex("#FF1493");

    public static readonly Color DeepSkyBlue = Color.FromHex("#00BFFF");

    public static readonly Color DimGray = Color.FromHex("#696969");

    public static readonly Color DodgerBlue = Color.FromHex("#1E90FF");

    public static readonly Color FireBrick = Color.FromHex("#B22222");

    public static readonly Color FloralWhite = Color.FromHex("#FFFAF0");

    public static readonly Color ForestGreen = Color.FromHex("#228B22");

    /// <summary>
    /// Same value as Magenta; the two sit at indexes 45 and 79.
    /// </summary>
    public static readonly Color Fuchsia = Color.FromHex("#FF00FF");

    public static readonly Color Gainsboro = Color.FromHex("#DCDCDC");

    public static readonly Color GhostWhite = Color.FromHex("#F8F8FF");

    public static readonly Color Gold = Color.FromHex("#FFD700");

    public static readonly Color Goldenrod = Color.FromHex("#DAA520");

    /// <summary>
    /// Equal channels give ToHsv a range of 0, so it returns hue 0 before the division by that
    /// range. Saturation is 0 too, which makes p, q and t equal the value in FromHsv: tinting
    /// towards any neutral colour therefore yields a neutral one.
    /// </summary>
    public static readonly Color Gray = Color.FromHex("#808080");

    /// <summary>
    /// Half-strength green, 128 of 255. The full-strength one is Lime, so swapping the two names
    /// changes the brightness but not the hue.
    /// </summary>
    public static readonly Color Green = Color.FromHex("#008000");

    public static readonly Color GreenYellow = Color.FromHex("#ADFF2F");

    public static readonly Color Honeydew = Color.FromHex("#F0FFF0");

    public static readonly Color HotPink = Color.FromHex("#FF69B4");

    public static readonly Color IndianRed = Color.FromHex("#CD5C5C");

    public static readonly Color Indigo = Color.FromHex("#4B0082");

    public static readonly Color Ivory = Color.FromHex("#FFFFF0");

    public static readonly Color Khaki = Color.FromHex("#F0E68C");

    public static readonly Color Lavender = Color.FromHex("#E6E6FA");

    public static readonly Color Lavenderblush = Color.FromHex("#FFF0F5");

    public static readonly Color LawnGreen = Color.FromHex("#7CFC00");

    public static readonly Color LemonChiffon = Color.FromHex("#FFFACD");

    public static readonly Color LightBlue = Color.FromHex("#ADD8E6");

    public static readonly Color LightCoral = Color.FromHex("#F08080");

    public static readonly Color LightCyan = Color.FromHex("#E0FFFF");

    public static readonly Color LightGoldenodYellow = Color.FromHex("#FAFAD2");

    public static readonly Color LightGray = Color.FromHex("#D3D3D3");

    public static readonly Color LightGreen = Color.FromHex("#90EE90");

    public static readonly Color LightPink = Color.FromHex("#FFB6C1");

    public static readonly Color LightSalmon = Color.FromHex("#FFA07A");

    public static readonly Color LightSeaGreen = Color.FromHex("#20B2AA");

    public static readonly Color LightSkyBlue = Color.FromHex("#87CEFA");

    public static readonly Color LightSlateGray = Color.FromHex("#778899");

    public static readonly Color LightSteelBlue = Color.FromHex("#B0C4DE");

    public static readonly Color LightYellow = Color.FromHex("#FFFFE0");

    /// <summary>
    /// Pure green at full strength: ToHsv takes its second branch, 2 + (0 - 0) / 255 = 2 sixths, a
    /// hue of about 0.333.
    /// </summary>
    public static readonly Color Lime = Color.FromHex("#00FF00");

    public static readonly Color LimeGreen = Color.FromHex("#32CD32");

    public static readonly Color Linen = Color.FromHex("#FAF0E6");

    /// <summary>
    /// Red and blue tie for the maximum and red is tested first: (0 - 255) / 255 = -1, a sixth of
    /// which wraps from -0.167 to 0.833.
    /// </summary>
    public static readonly Color Magenta = Color.FromHex("#FF00FF");

    /// <summary>
    /// Red's hue and saturation at 128 / 255 of its value. Tint multiplies the source's value by
    /// the target's, so tinting towards this colour comes out about half as bright as towards Red.
    /// Navy and Blue, Olive and Yellow, Teal and Cyan, and Purple and Magenta pair up the same way.
    /// </summary>
    public static readonly Color Maroon = Color.FromHex("#800000");

    public static readonly Color MediumAquamarine = Color.FromHex("#66CDAA");

    public static readonly Color MediumBlue = Color.FromHex("#0000CD");

    public static readonly Color MediumOrchid = Color.FromHex("#BA55D3");

    public static readonly Color MediumPurple = Color.FromHex("#9370DB");

    public static readonly Color MediumSeaGreen = Color.FromHex("#3CB371");

    public static readonly Color MediumSlateBlue = Color.FromHex("#7B68EE");

    public static readonly Color MediumSpringGreen = Color.FromHex("#00FA9A");

    public static readonly Color MediumTurquoise = Color.FromHex("#48D1CC");

    public static readonly Color MediumVioletRed = Color.FromHex("#C71585");

    public static readonly Color MidnightBlue = Color.FromHex("#191970");

    public static readonly Color Mintcream = Color.FromHex("#F5FFFA");

    public static readonly Color MistyRose = Color.FromHex("#FFE4E1");

    public static readonly Color Moccasin = Color.FromHex("#FFE4B5");

    public static readonly Color NavajoWhite = Color.FromHex("#FFDEAD");

    public static readonly Color Navy = Color.FromHex("#000080");

    public static readonly Color OldLace = Color.FromHex("#FDF5E6");

    public static readonly Color Olive = Color.FromHex("#808000");

    public static readonly Color Olivedrab = Color.FromHex("#6B8E23");

    /// <summary>
    /// A round trip through Tint's helpers: hue is 165 / 255 = 0.647 sixths, so FromHsv picks
    /// sector 0 with fraction 0.647. Saturation 1 gives p = 0 and t = 0.647 of the value, which
    /// restores the proportions of red, green and blue.
    /// </summary>
    public static readonly Color Orange = Color.FromHex("#FFA500");

    public static readonly Color Orangered = Color.FromHex("#FF4500");

    public static readonly Color Orchid = Color.FromHex("#DA70D6");

    public static readonly Color PaleGoldenrod = Color.FromHex("#EEE8AA");

    public static readonly Color PaleGreen = Color.FromHex("#98FB98");

    public static readonly Color PaleTurquoise = Color.FromHex("#AFEEEE");

    public static readonly Color PaleVioletred = Color.FromHex("#DB7093");

    public static readonly Color PapayaWhip = Color.FromHex("#FFEFD5");

    public static readonly Color PeachPuff = Color.FromHex("#FFDAB9");

    public static readonly Color Peru = Color.FromHex("#CD853F");

    public static readonly Color Pink = Color.FromHex("#FFC0CB");

    public static readonly Color Plum = Color.FromHex("#DDA0DD");

    public static readonly Color PowderBlue = Color.FromHex("#B0E0E6");

    public static readonly Color Purple = Color.FromHex("#800080");

    public static readonly Color Red = Color.FromHex("#FF0000");

    public static readonly Color RosyBrown = Color.FromHex("#BC8F8F");

    public static readonly Color RoyalBlue = Color.FromHex("#4169E1");

    public static readonly Color SaddleBrown = Color.FromHex("#8B4513");

    public static readonly Color Salmon = Color.FromHex("#FA8072");

    public static readonly Color SandyBrown = Color.FromHex("#F4A460");

    public static readonly Color SeaGreen = Color.FromHex("#2E8B57");

    public static readonly Color SeaShell = Color.FromHex("#FFF5EE");

    public static readonly Color Sienna = Color.FromHex("#A0522D");

    public static readonly Color Silver = Color.FromHex("#C0C0C0");

    public static readonly Color SkyBlue = Color.FromHex("#87CEEB");

    public static readonly Color SlateBlue = Color.FromHex("#6A5ACD");

    public static readonly Color SlateGray = Color.FromHex("#708090");

    public static readonly Color Snow = Color.FromHex("#FFFAFA");

    public static readonly Color SpringGreen = Color.FromHex("#00FF7F");

    public static readonly Color SteelBlue = Color.FromHex("#4682B4");

    public static readonly Color Tan = Color.FromHex("#D2B48C");

    public static readonly Color Teal = Color.FromHex("#008080");

    public static readonly Color Thistle = Color.FromHex("#D8BFD8");

    public static readonly Color Tomato = Color.FromHex("#FF6347");

    /// <summary>
    /// Green is largest and blue close behind: 2 + (208 - 64) / 160 = 2.9 sixths, a hue of about
    /// 0.483.
    /// </summary>
    public static readonly Color Turquoise = Color.FromHex("#40E0D0");

    public static readonly Color Violet = Color.FromHex("#EE82EE");

    public static readonly Color Wheat = Color.FromHex("#F5DEB3");

    /// <summary>
    /// Also the fallback in ColorHelper: TryGetColorAt hands it out for an index outside the table,
    /// and Goal for a mode it does not list. It is a real entry too, at index 136, so just the bool
    /// of TryGetColorAt tells a hit from a miss.
    /// </summary>
    public static readonly Color White = Color.FromHex("#FFFFFF");

    public static readonly Color WhiteSmoke = Color.FromHex("#F5F5F5");

    public static readonly Color Yellow = Color.FromHex("#FFFF00");

    /// <summary>
    /// Index 139, the last one; 140 is already outside the table.
    /// </summary>
    public static readonly Color YellowGreen = Color.FromHex("#9ACD32");
    /// <summary>
    /// Must stay below the colour fields and in the same file. Static initializers run in textual
    /// order within a file, and this one copies the fields as it runs, so a colour declared further
    /// down would be stored with its default value. The order across the files of a partial class
    /// is not defined.
    /// </summary>
    private static readonly Color[] _colors =
    [
        AliceBlue, AntiqueWhite, Aqua, Aquamarine, Azure, Beige,
        Bisque, Black, BlanchedAlmond, Blue, BlueViolet, Brown,
        Burlywood, CadetBlue, Chartreuse, Chocolate, Coral, CornflowerBlue,
        Cornsilk, Crimson, Cyan, DarkBlue, DarkCyan, DarkGoldenrod,
        DarkGray, DarkGreen, DarkKhaki, DarkMagenta, DarkOliveGreen, DarkOrange,
        DarkOrchid, DarkRed, DarkSalmon, DarkSeaGreen, DarkSlateBlue, DarkSlateGray,
        DarkTurquoise, DarkViolet, DeepPink, DeepSkyBlue, DimGray, DodgerBlue,
        FireBrick, FloralWhite, ForestGreen, Fuchsia, Gainsboro, GhostWhite,
        Gold, Goldenrod, Gray, Green, GreenYellow, Honeydew,
        HotPink, IndianRed, Indigo, Ivory, Khaki, Lavender,
        Lavenderblush, LawnGreen, LemonChiffon, LightBlue, LightCoral, LightCyan,
        LightGoldenodYellow, LightGray, LightGreen, LightPink, LightSalmon, LightSeaGreen,
        LightSkyBlue, LightSlateGray, LightSteelBlue, LightYellow, Lime, LimeGreen,
        Linen, Magenta, Maroon, MediumAquamarine, MediumBlue, MediumOrchid,
        MediumPurple, MediumSeaGreen, MediumSlateBlue, MediumSpringGreen, MediumTurquoise, MediumVioletRed,
        MidnightBlue, Mintcream, MistyRose, Moccasin, NavajoWhite, Navy,
        OldLace, Olive, Olivedrab, Orange, Orangered, Orchid,
        PaleGoldenrod, PaleGreen, PaleTurquoise, PaleVioletred, PapayaWhip, PeachPuff,
        Peru, Pink, Plum, PowderBlue, Purple, Red,
        RosyBrown, RoyalBlue, SaddleBrown, Salmon, SandyBrown, SeaGreen,
        SeaShell, Sienna, Silver, SkyBlue, SlateBlue, SlateGray,
        Snow, SpringGreen, SteelBlue, Tan, Teal, Thistle,
        Tomato, Turquoise, Violet, Wheat, White, WhiteSmoke,
        Yellow, YellowGreen,
    ];
}
