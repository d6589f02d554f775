namespace Palisade.Dev;

/// <summary>The last wave of a stage on each battlefield, with its crowd and its boss.</summary>
static class BattlefieldShots
{
    const float IntoTheWave = 17;

    [Shot(Settle = IntoTheWave)]
    static void FieldMeadow(HeadlessGame game) => LastWave(game, stageItem: 203);

    [Shot(Settle = IntoTheWave)]
    static void FieldCanyon(HeadlessGame game) => LastWave(game, stageItem: 206);

    [Shot(Settle = IntoTheWave)]
    static void FieldSwamp(HeadlessGame game) => LastWave(game, stageItem: 209);

    [Shot(Settle = IntoTheWave)]
    static void FieldSnow(HeadlessGame game) => LastWave(game, stageItem: 212);

    [Shot(Settle = IntoTheWave)]
    static void FieldVolcano(HeadlessGame game) => LastWave(game, stageItem: 215);

    /// <summary>Moves the stored battle on, and lets the game resume it.</summary>
    static void LastWave(HeadlessGame game, int stageItem)
    {
        if (!ItemsSystem.hasEnoughItem(stageItem, 1))
            ItemsSystem.addItem(stageItem, 1, EReason.Register);
        SampleBattle.StartEquipped(game, stageItem: stageItem);
        Fight.data!.runtime.waveId = Fight.data.init.totalWaveCount;
        Fight.save();
        game.Restart().FinishBooting();
        game.WaitFor<UIMission>();
    }
}
