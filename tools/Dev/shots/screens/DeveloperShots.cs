/*
 * Opens the UIGm panel, on its own or after a fight.
 */
namespace Palisade.Dev;

/// <summary>The panels that only a developer's run has.</summary>
static class DeveloperShots
{
    [Shot(Developer = true)]
    static void DeveloperCommands(HeadlessGame game)
    {
        game.Press(Key.Z);
        game.Tap("UIGm/BtnGM");
    }

    [Shot(Developer = true)]
    static void DeveloperDamage(HeadlessGame game)
    {
        SampleBattle.StartEquipped(game);
        // Waits for the first damage entry, so the five seconds below are counted from it and not
        // from the battle's start.
        game.RunUntil(() => UITransfer.Dps.Count > 0);
        game.Run(5);
        DeveloperCommands(game);
        game.Tap("UIGm/DpsInfo");
    }
}
