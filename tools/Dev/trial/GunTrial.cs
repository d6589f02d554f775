namespace Palisade.Dev;

/// <summary>
/// Fires each gun alone at one test wave, a walker a second, at each rarity, and compares what it takes off them with
/// the median of its rarity.
/// </summary>
sealed class GunTrial
{
    public const float LeastShare = 0.5f, MostShare = 2;
    public const int Rarities = 4;

    const float WallHp = 1_000_000, WalkerHp = 300;
    const int Walkers = 24;

    /// <summary>The damage of each gun, by rarity and gun id.</summary>
    public SortedDictionary<int, SortedDictionary<int, float>> Damage { get; } = [];

    public List<string> Findings { get; } = [];

    public void Run()
    {
        HeadlessBattle.StartShipped();
        var guns = GunDp.GetDeployList().Select(gun => gun.id).ToList();
        for (var rarity = 1; rarity <= Rarities; rarity++)
        {
            var damage = Damage[rarity] = [];
            foreach (var gun in guns)
                damage[gun] = DamageToWave(gun, rarity);
            var median = Median(rarity);
            foreach (var (gun, dealt) in damage)
            {
                if (dealt < median * LeastShare || dealt > median * MostShare)
                    Findings.Add($"gun {gun} at rarity {rarity} deals {dealt:0} against a median of {median:0}");
            }
            var (least, most) = (damage.Values.Min(), damage.Values.Max());
            Console.Error.WriteLine($"rarity {rarity}: median {median:0}, from {least:0} to {most:0}");
        }
    }

    public float Median(int rarity) => Damage[rarity].Values.Order().ElementAt(Damage[rarity].Count / 2);

    float DamageToWave(int gun, int rarity)
    {
        var field = new TrialField(WallHp, HeadlessBattle.Rules);
        field.Gun(gun, 0, rarity);
        var wave = new List<Entity>();
        for (var second = 0; second < Walkers; second++)
        {
            wave.Add(field.Release(TrialField.Walker, new Vector3(second * 4 % 9 - 4, 0, 30), WalkerHp));
            for (var frame = 0; frame < 1 / TrialField.Dt; frame++)
                field.Step();
        }
        Findings.AddRange(field.Errors.Distinct().Select(error => $"gun {gun}: {error}"));
        return wave.Sum(walker => WalkerHp - field.Creature(walker).CurHp);
    }
}
