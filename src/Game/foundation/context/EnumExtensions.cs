namespace IsleAngler.Game.Foundation.Context;

public static class EnumExtensions
{
    /// <summary>The display name of an expedition map; the empty text for any other value.</summary>
    public static string MapName(this FishingMapType map) => map switch
    {
        FishingMapType.Temp0 => "海岸",
        FishingMapType.Temp1 => "垂须燕鳐礁",
        FishingMapType.Temp2 => "红岩石",
        FishingMapType.Temp3 => "黑岩石岛",
        FishingMapType.Temp4 => "沙丘",
        FishingMapType.Temp5 => "熔岩点",
        FishingMapType.Temp6 => "鲨鱼牙",
        _ => "",
    };
}
