namespace IsleAngler.Engine.Rendering;

/// <summary>Which faces a material skips.</summary>
public enum CullMode { Back, Front, Off }
