
/*
 * Describes the talking characters as NPCInfo objects, each assembled by Info from a name and six
 * appearance ids. The members are computed properties, so every read builds new objects: a change
 * made to one result is lost on the next read, and two reads never give the same reference.
 * Characters with a line of their own are wrapped in a FlavorLine. The assistants take their names
 * from AssistantTables, which ConstructionTable also uses, so a rename there reaches both.
 */
namespace IsleAngler.Game.Data;

/// <summary>The talking characters: their names, looks and, for the small characters, their lines.</summary>
public static class CharacterRoster
{
    /// <summary>A small character's one line and the player's answer.</summary>
    public sealed class FlavorLine
    {
        public NPCInfo info;
        public string dialog;
        public string response;
    }

    /// <summary>
    /// All the arguments are strings, so a swapped pair still compiles, and the values may not give
    /// it away: "White" serves as a shirt, a pants and a hair colour id in the rows below.
    /// </summary>
    static NPCInfo Info(string name, string hat, string shirt, string pants, string hair, string hairColor, string skin) => new()
    {
        npcName = name,
        characterCustomization = new CharacterCustomization.CharacterCustomizationData
        {
            hat = new() { id = hat },
            shirt = new() { id = shirt },
            pants = new() { id = pants },
            hair = new() { id = hair },
            hairColor = new() { id = hairColor },
            skinColor = new() { id = skin },
        },
    };

    /// <summary>
    /// This and the single characters after it carry only a name and a look; their dialog is not
    /// kept here, unlike that of the FlavorLine members.
    /// </summary>
    public static NPCInfo ShopKeeper => Info("杂货店老板·阿福", "", "Orange", "Brown", "BoyPlain", "Black", "Skin4");
    public static NPCInfo FishVendor => Info("馆长·老周", "FishermanHat", "White", "Navy", "BoyPlain", "Gray", "Skin3");
    public static NPCInfo Stylist => Info("造型师·小美", "SunHat", "Pink", "White", "GirlLong", "Blonde", "Skin2");
    public static NPCInfo Caretaker => Info("饲养员·阿花", "", "Green", "Khaki", "GirlBun", "Brown", "Skin3");
    public static NPCInfo Cartographer => Info("制图师·墨叔", "", "Purple", "Black", "BoyPlain", "White", "Skin5");
    public static NPCInfo Shipwright => Info("船匠·老铁", "Bandana", "Blue", "Brown", "BoyPlain", "BrownDark", "Skin5");
    public static NPCInfo RateReview => Info("开发者·小鱼", "Beanie", "Teal", "Navy", "GirlBun", "Black", "Skin1");
    public static NPCInfo CommunityChat => Info("群主·阿乐", "", "Yellow", "Gray", "BoyPlain", "Brown", "Skin3");
    public static NPCInfo VoyageCaptain => Info("船长·海伯", "CaptainHat", "Navy", "White", "BoyPlain", "Gray", "Skin4");

    /// <summary>The three fishing assistants, by index.</summary>
    public static NPCInfo[] Assistants => new[]
    {
        Info(AssistantTables.Names[0], "FishermanHat", "Teal", "Navy", "BoyPlain", "Brown", "Skin2"),
        Info(AssistantTables.Names[1], "Bandana", "Yellow", "Khaki", "GirlBun", "Black", "Skin3"),
        Info(AssistantTables.Names[2], "CaptainHat", "Red", "Brown", "BoyPlain", "White", "Skin5"),
    };

    /// <summary>The captain's deckhand, who waits on the home island.</summary>
    public static FlavorLine VoyageCaptainFlavor => new()
    {
        info = Info("水手·小吉", "Beanie", "White", "Navy", "BoyPlain", "Red", "Skin2"),
        dialog = "船长说了，等他把航海图画好，我们就一起出海去!听说远方的海里藏着闪闪发光的宝箱呢!",
        response = "一定带上我!",
    };

    /// <summary>
    /// Keep the array in a local when looping by index, since each read of HomeFlavors builds all
    /// its entries again.
    /// </summary>
    public static FlavorLine[] HomeFlavors =>
    [
        new()
        {
            info = Info("老渔夫·陈伯", "StrawHat", "Teal", "Khaki", "BoyPlain", "White", "Skin4"),
            dialog = "年轻人，钓鱼最要紧的是耐心!看到浮标往下一沉，就赶紧收线，大鱼可不等人哟。",
            response = "记住啦!",
        },
        new()
        {
            info = Info("小朋友·豆豆", "", "Yellow", "Blue", "BoyPlain", "BrownDark", "Skin1"),
            dialog = "我长大以后也要有一艘自己的船!船越大，鱼篓就越大，能装下好多好多鱼!",
            response = "加油哦!",
        },
        new()
        {
            info = Info("游客·莉莉", "SunHat", "Red", "White", "GirlLong", "Black", "Skin2"),
            dialog = "这座小岛真美呀!我每天都来码头边看日落，顺便看看大家今天钓到了什么好东西。",
            response = "欢迎常来!",
        },
    ];

    /// <summary>
    /// A one-entry array, so index 0 is the only valid one; callers that go by Length keep working
    /// when entries are added.
    /// </summary>
    public static FlavorLine[] VoyageFlavors =>
    [
        new()
        {
            info = Info("漂流者·阿海", "StrawHat", "Brown", "Gray", "BoyPlain", "Black", "Skin5"),
            dialog = "我在这片沙洲上等潮水已经三天啦!听说附近的海里有稀有的鱼，你可得睁大眼睛。",
            response = "谢谢提醒!",
        },
    ];
}
