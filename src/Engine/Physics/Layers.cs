namespace IsleAngler.Engine.Physics;

/// <summary>
/// The 32 object layers and their names. Layer 0 is "Default"; the game names the others at start.
/// A mask has bit n set for layer n.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int DefaultLayer = 0;

    static readonly string[] Names = CreateNames();

    static string[] CreateNames()
    {
        var names = new string[Count];
        names[DefaultLayer] = "Default";
        return names;
    }

    /// <summary>Names a layer (null or empty clears the name).</summary>
    public static void SetName(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
        Names[layer] = string.IsNullOrEmpty(name) ? null : name;
    }

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer) => (uint)layer < Count ? Names[layer] ?? "" : "";

    /// <summary>A mask of the named layers; names no layer has are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        if (layerNames == null) return 0;
        foreach (string n in layerNames)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    /// <summary>The mask bit of a layer; an out-of-range layer is in no mask.</summary>
    public static int Bit(int layer) => (uint)layer < Count ? 1 << layer : 0;

    public static bool InMask(int layer, int mask) => (mask & Bit(layer)) != 0;
}
