namespace IsleAngler.Game.Foundation.Core;

/// <summary>Designer list of names; a seed picks one (voyage characters).</summary>
public class NameList
{
    public List<string> names = new();

    /// <summary>The name for a seed. The list must hold at least one name.</summary>
    public string GetName(int seed)
    {
        var prng = new PRNG(seed);
        prng.Next();
        return names[prng.Range(0, names.Count - 1)];
    }
}
