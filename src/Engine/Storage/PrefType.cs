namespace IsleAngler.Engine.Storage;

/// <summary>The type a preference key remembers; stored as the row's type column.</summary>
public enum PrefType
{
    Int = 0,
    Float = 1,
    String = 2,
}
