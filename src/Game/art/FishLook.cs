using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Art;

/// <summary>The outline family of a fish body.</summary>
public enum FishBodyShape
{
    Slender,
    Deep,
    Shark,
    Flat,
    Round,
    Eel,
    Ray,
}

/// <summary>Markings painted over the body colours.</summary>
public enum FishPattern
{
    None,
    Stripes,
    Spots,
    Bands,
}

/// <summary>Extra parts some species carry.</summary>
[Flags]
public enum FishFeatures
{
    None = 0,
    Bill = 1,
    Sail = 2,
    Whiskers = 4,
    Hammer = 8,
    Spines = 16,
}

/// <summary>How a species looks: body shape, colours, markings and extra parts.</summary>
public sealed record FishLook(
    FishBodyShape Shape,
    Color Back,
    Color Belly,
    Color Fin,
    FishPattern Pattern = FishPattern.None,
    Color? Marking = null,
    FishFeatures Features = FishFeatures.None);
