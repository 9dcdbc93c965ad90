namespace IsleAngler.Engine.Core;

/// <summary>Lower numbers run their creation and first-frame callbacks earlier within a scene.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
