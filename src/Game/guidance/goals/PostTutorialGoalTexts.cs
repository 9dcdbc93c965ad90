/*
 * Holds the display data of the post-tutorial goals in one table, indexed by the number of the
 * goal step. Small factory methods build the entries that share an icon, a home rule or an action,
 * so the rows state just what differs. The getters check the step with InRange before indexing and
 * answer with empty values for Null or an unknown number. A new goal needs its enum value and its
 * table row added at the same index, or later rows describe the wrong goal.
 */
namespace IsleAngler.Game.Guidance.Goals;

/// <summary>What a goal's row says and what its in-progress button does.</summary>
public enum GoalAction
{
    None,
    OpenMap,
    ShowConstruction,
    AssistantScreen,
    BoatScreen,
    BoatScreenNextBoat,
    PointAtShop,
    ShowCaretaker,
    PetScreen,
    Message,
    OpenJobBoard,
    ShowStylist,
}

/// <summary>The goal icons of the shared sprite sheet.</summary>
public enum GoalIcon
{
    None,
    Map,
    Hammer,
    FishingRod,
    Job,
    Pet,
    Boat,
    Chest,
    Shirt,
    Shop,
}

/// <summary>Per goal: its text, subtext, icon, whether its button needs the home island, and its action.</summary>
public static class PostTutorialGoalTexts
{
    /// <summary>
    /// Target is filled in by Build, which stores the construction to show there; entries made any
    /// other way leave it null, so read it together with Action.
    /// </summary>
    public readonly record struct Entry(string Text, string Subtext, GoalIcon Icon, bool HomeOnly, GoalAction Action, string Target = null);

    const string CompendiumSubtext = "打开 <sprite=2>概要以查看您的进度";
    const string AssistantSubtext = "可以在南岸招募钓鱼助手";
    const string PetSubtext = "在岛上和箱子里寻找同伴";

    /// <summary>
    /// HomeOnly is false unless the row asks for it, because the map action is not tied to the home
    /// island. GoOnAnotherExpedition is the row that passes home: true.
    /// </summary>
    static Entry Map(string text, string sub, GoalIcon icon = GoalIcon.Map, bool home = false) => new(text, sub, icon, home, GoalAction.OpenMap);
    /// <summary>
    /// The third argument becomes Target, for example "taskBoard" for BuildJobBoard. Such goals
    /// need the home island.
    /// </summary>
    static Entry Build(string text, string sub, string construction) => new(text, sub, GoalIcon.Hammer, true, GoalAction.ShowConstruction, construction);
    static Entry Assistant(string text, string sub) => new(text, sub, GoalIcon.FishingRod, true, GoalAction.AssistantScreen);
    /// <summary>
    /// The five pet-count goals differ in their text alone; they share the Message action, as no
    /// single screen or place completes them.
    /// </summary>
    static Entry Pets(string text) => new(text, PetSubtext, GoalIcon.Pet, true, GoalAction.Message);

    /// <summary>Entry k is goal k (0 is Null).</summary>
    public static readonly Entry[] Entries =
    {
        new("", "", GoalIcon.None, false, GoalAction.None),
        Map("远征", "前往海岸"),
        Build("招募钓鱼助手", AssistantSubtext, "idleFishingPerson1"),
        Assistant("升级钓鱼助手", "与钓鱼助手交谈以升级"),
        Assistant("钓鱼助手达到10级", "将钓鱼助手升级至10级"),
        Assistant("钓鱼助手达到25级", "将钓鱼助手升级至25级"),
        Assistant("钓鱼助手达到50级", "将钓鱼助手升级至50级"),
        Assistant("钓鱼助手达到99级", "将钓鱼助手升级至99级"),
        Build("招募第二个钓鱼助手", AssistantSubtext, "idleFishingPerson2"),
        Build("招募第三个钓鱼助手", AssistantSubtext, "idleFishingPerson3"),
        Build("搭建工作板", "工作板可以建在岛的北侧", "taskBoard"),
        new("完成一项工作", "打开 <sprite=4> 工作板以查看可用工作", GoalIcon.Job, false, GoalAction.OpenJobBoard),
        Build("建造造船厂", "你可以在东南岸建造造船厂", "shipwright"),
        new("制作你的新独木舟", "与造船厂商谈建造新船", GoalIcon.Boat, true, GoalAction.BoatScreenNextBoat),
        new("升级你的独木舟", "和造船厂谈谈升级你的船", GoalIcon.Boat, true, GoalAction.BoatScreen),
        Build("建立店铺", "你可以把商店建在东南码头上", "shopkeeper"),
        new("买一个普通箱子", "你可以从商店里买到宝藏箱子", GoalIcon.Shop, true, GoalAction.PointAtShop),
        Map("发现所有海岸出现的鱼", CompendiumSubtext),
        Map("发现所有垂须燕鳐礁出现的鱼", CompendiumSubtext),
        Map("发现所有红岩石出现的鱼", CompendiumSubtext),
        Map("发现所有黑岩石岛出现的鱼", CompendiumSubtext),
        Map("发现所有沙丘出现的鱼", CompendiumSubtext),
        Map("发现所有熔岩点出现的鱼", CompendiumSubtext),
        Build("解锁垂须燕鳐礁", "在西北山建造垂须燕鳐图腾", "totem1"),
        Build("解锁红岩石", "建造红岩石图腾", "totem2"),
        Build("解锁黑岩石岛", "建造黑岩石图腾", "totem3"),
        Build("解锁沙丘", "建造沙丘图腾", "totem4"),
        Build("解锁熔岩点", "建造熔岩图腾", "totem5"),
        Map("完成另一次探险并返回主岛", "再次前往海岸并返回主岛", home: true),
        Map("发现所有鲨鱼牙出现的鱼", CompendiumSubtext, GoalIcon.FishingRod),
        Build("解锁鲨鱼牙", "建造鲨鱼图腾", "totem6"),
        new("制作鼓", "鼓可以在岛的东北侧建造", GoalIcon.Hammer, true, GoalAction.None),
        Build("建造庇护所", "你可以在东南码头建造庇护所", "petSanctuary"),
        new("遇见同伴", "与管理员交谈", GoalIcon.Pet, true, GoalAction.ShowCaretaker),
        new("升级同伴", "你可以在庇护所内升级同伴", GoalIcon.Pet, true, GoalAction.PetScreen),
        Pets("遇见10个同伴"),
        Pets("遇见20个同伴"),
        Pets("遇见30个同伴"),
        Pets("遇见40个同伴"),
        Pets("遇见50个同伴"),
        Map("在垂须燕鳐礁捕到一条鱼", "打开地图，前往垂须燕鳐礁"),
        Map("在红岩石捕到一条鱼", "打开地图，前往红岩石"),
        Map("在黑岩石岛捕到一条鱼", "打开地图，前往黑岩石岛"),
        Map("在沙丘捕到一条鱼", "打开地图，前往沙丘"),
        Map("在熔岩点捕到一条鱼", "打开地图，前往熔岩点"),
        Map("在鲨鱼牙捕到一条鱼", "打开地图，前往鲨鱼牙"),
        Map("发现5条垂须燕鳐礁鱼", CompendiumSubtext),
        Map("发现5条红岩石鱼", CompendiumSubtext),
        Map("发现5条黑岩石岛鱼", CompendiumSubtext),
        Map("发现5条沙丘鱼", CompendiumSubtext),
        Map("发现5条熔岩点鱼", CompendiumSubtext),
        Map("发现5条鲨鱼牙鱼", CompendiumSubtext),
        new("拜访造型师", "造型师在岛的北侧", GoalIcon.Shirt, true, GoalAction.ShowStylist),
    };

    public const string PetMessage = "同伴可以在宝藏箱中找到，也可以在探险中或者在圣所中购买";

    /// <summary>
    /// Rejects Null as well as numbers past the table. With 53 entries, 1 to 52 pass, while 0, 53
    /// and negative values fail.
    /// </summary>
    static bool InRange(PostTutorialGoalStep step) => (int)step >= 1 && (int)step < Entries.Length;

    /// <summary>
    /// An unknown step gives an empty string instead of an index exception, so a row can still be
    /// drawn.
    /// </summary>
    public static string GetText(PostTutorialGoalStep step) => InRange(step) ? Entries[(int)step].Text : "";
    public static string GetSubtext(PostTutorialGoalStep step) => InRange(step) ? Entries[(int)step].Subtext : "";
    public static GoalIcon GetIcon(PostTutorialGoalStep step) => InRange(step) ? Entries[(int)step].Icon : GoalIcon.None;
    /// <summary>
    /// Goal 1 answers false whatever its entry holds. CompleteJob (11) is false because its row
    /// says so, and GoOnAnotherExpedition (28) is true.
    /// </summary>
    public static bool RequiresHomeContext(PostTutorialGoalStep step) => (int)step >= 2 && InRange(step) && Entries[(int)step].HomeOnly;
    /// <summary>
    /// Falls back to the Null entry, whose action is None, so a caller can use the result without a
    /// range check of its own.
    /// </summary>
    public static Entry Get(PostTutorialGoalStep step) => InRange(step) ? Entries[(int)step] : Entries[0];
}
