/*
 * Gives names to item ids that code casts to and from int, as Holdings does to find experience and
 * random items. Each number must therefore equal the id of its item row.
 */
namespace ts;

/// <summary>The item ids that the rules know by name.</summary>
public enum EValueType
{
    None = 0,
    Exp = 1,
    Gold = 2,
    Diamond = 3,
    Power = 4,
    KeyNormal = 5,
    KeyGolden = 6,
    TechPoint = 7,
    ComponentAR = 10,
    ComponentSMG = 11,
    ComponentSG = 12,
    ComponentSR = 13,
    ComponentHG = 14,
    ComponentRandom = 15,
    ComponentManual = 16,
    WeaponDebrisManual = 17,
    WeaponDebrisRandom = 18,
    GemRefiningItem = 19,
    Medal = 21,
    HeadBlueprint = 31,
    GloveBlueprint = 32,
    RingBlueprint = 33,
    ClothBlueprint = 34,
    PantsBlueprint = 35,
    ShoesBlueprint = 36,
    RandomBlueprint = 37,
}
