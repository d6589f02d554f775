/*
 * Plays one stage for each battlefield to its last wave and 17 seconds into it. With Settle at 0,
 * the picture shows the very moment at which LastWave returns.
 */
namespace Palisade.Dev;

/// <summary>The last wave of a stage on each battlefield, with its crowd and its boss.</summary>
static class BattlefieldShots
{
    const float IntoTheWave = 17;

    [Shot(Settle = 0)]
    static void FieldMeadow(HeadlessGame game) => LastWave(game, stageItem: 203);

    [Shot(Settle = 0)]
    static void FieldCanyon(HeadlessGame game) => LastWave(game, stageItem: 206);

    [Shot(Settle = 0)]
    static void FieldSwamp(HeadlessGame game) => LastWave(game, stageItem: 209);

    [Shot(Settle = 0)]
    static void FieldSnow(HeadlessGame game) => LastWave(game, stageItem: 212);

    [Shot(Settle = 0)]
    static void FieldVolcano(HeadlessGame game) => LastWave(game, stageItem: 215);

    static void LastWave(HeadlessGame game, int stageItem)
    {
        // The wave has to be reached first, since the seconds that follow are counted from it.
        SampleBattle.LastWave(game, stageItem);
        SampleBattle.RunHoldingTheWall(game, IntoTheWave);
    }
}
