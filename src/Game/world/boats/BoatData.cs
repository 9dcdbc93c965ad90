using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.World.Boats;

/// <summary>One catalogue boat: its id, Chinese name, rarity and the stat ranges between level 1 and its maximum level.</summary>
public sealed class BoatData
{
    public string boatId;
    public string boatName;
    public int boatRarity;
    public Sprite boatIcon;
    public float baseHull = 4f;
    public float maxHull = 8f;
    public float baseSail = 300f;
    public float maxSail = 500f;
    public float baseRudder = 200f;
    public float maxRudder = 400f;

    public Color GetRarityColor() => RarityColors.Get(boatRarity);

    public Color GetRarityShadowColor() => RarityColors.Shadow(GetRarityColor());
}
