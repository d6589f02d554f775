/*
 * Picks a gun's attack factor from its row by rarity, 1 to 4; any other rarity logs an error and
 * yields 0.
 */
namespace Dots;

public static partial class GunHelper
{
    public static float GetRarityAtkFactor(in GunCfg cfg, int rarity)
    {
        switch (rarity)
        {
            case 1: return cfg.Atk1;
            case 2: return cfg.Atk2;
            case 3: return cfg.Atk3;
            case 4: return cfg.Atk4;
            default:
                Dbg.LogError($"GetRarityAtkFactor error, rarity:${rarity}");
                return 0;
        }
    }
}
