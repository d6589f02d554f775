namespace Dots;

/// <summary>Runs the battle clock, clears the one-frame pause flags and ends a freeze of the monster team.</summary>
public sealed class SYSTEM_MissionPause(BattleWorld world) : BattleSystem
{
    public override void Update(float dt)
    {
        ref var mission = ref world.Global.Mission;
        ref var freeze = ref world.Global.MonsterPause;
        mission.PauseTag = mission.UnpauseTag = false;
        freeze.PauseMonsterTag = freeze.UnpauseMonsterTag = false;
        if (mission.InPause)
            return;

        mission.Time += dt;
        if (!freeze.InMonsterPause)
            return;
        freeze.Timer += dt;
        if (freeze.Timer > freeze.ContTime)
        {
            freeze.InMonsterPause = false;
            freeze.UnpauseMonsterTag = true;
        }
    }
}
