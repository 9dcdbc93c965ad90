namespace IsleAngler.Game.Foundation.Save;

/// <summary>A journal list of save keys, stored as {"keys": [...]}.</summary>
public class KeyList
{
    public List<string> keys = new();
}
