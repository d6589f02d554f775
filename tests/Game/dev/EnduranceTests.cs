using Palisade.Dev;

namespace Palisade.Tests;

public class EnduranceTests
{
    [Fact]
    public void APowerCutLosesNoMoreThanASecondOrAWave()
    {
        var trial = new KillTrial(seed: 1);
        trial.Run(kills: 8);
        Assert.True(trial.Findings.Count == 0, string.Join('\n', trial.Findings));
    }

    [Fact]
    public void ADamagedFileNeitherCrashesTheGameNorCostsTheSave()
    {
        var trial = new DamageTrial(seed: 1);
        trial.Run(copies: 30);
        Assert.True(trial.Findings.Count == 0, string.Join('\n', trial.Findings));
        Assert.InRange(trial.Refused, 1, 29);
    }
}
