/*
 * Creates the wall once the map is ready; an existing Data_Player blocks a second one.
 */
namespace Dots;

/// <summary>Puts up the wall as soon as the map is ready.</summary>
public sealed class SYSTEM_LocalPlayerSpawn(BattleWorld world) : BattleSystem
{
    public override void Update(float dt)
    {
        if (!world.Global.MapInited || world.Any<Data_Player>())
            return;

        var input = FightData.PlayerProps;
        var hpBonus = 0f;
        // Bonuses are summed before they multiply: two of 0.25 turn a base of 100 into 150.
        foreach (var attr in input.Attrs)
            hpBonus += attr.Type == EAttr.MaxHp ? attr.Value : 0;
        var place = world.Global.PlayerBornPos with { Y = 0 };
        FactoryHelper.CreatePlayer(
            world, input.PlayerId, place, input.BaseHp * (1 + hpBonus), input.CurrHp, input.BaseAtk);
    }
}
