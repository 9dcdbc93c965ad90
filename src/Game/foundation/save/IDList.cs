namespace IsleAngler.Game.Foundation.Save;

/// <summary>A list of string ids, stored as {"ids": [...]}; shared by several savers.</summary>
public class IDList
{
    public List<string> ids = new();
}
