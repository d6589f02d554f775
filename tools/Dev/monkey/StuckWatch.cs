/*
 * Measures, in real time, how long the game has stayed in each of four states that should pass,
 * and names the first that outlasts its limit. The monkey looks after each move and takes a new
 * watch on restart, so no time carries over.
 */
namespace Palisade.Dev;

/// <summary>Tells when a game that is being played at random has stopped going anywhere.</summary>
sealed class StuckWatch
{
    const float LoadingSeconds = 45, HeldSeconds = 30, SameScreenSeconds = 240, WaveSeconds = 600;

    string screen = "";
    (SceneFight?, int) wave;
    float lastLook, loading, held, onScreen, inWave;

    /// <summary>The windows that lie over the hub or the battle.</summary>
    public static IEnumerable<UIObject> Windows =>
        G.UIManager?.uiObjects.Where(panel => panel.layer is > UILayer.main and not UILayer.tips) ?? [];

    /// <summary>Takes a look, and answers why the game is stuck, or null.</summary>
    public string? Look()
    {
        var passed = Clock.RealTime - lastLook;
        lastLook = Clock.RealTime;
        var (scene, fight) = (G.SceneManager?.currentScene, SceneManager.getFightScene());
        var screenNow = string.Join(' ', Windows.Select(panel => panel.name).Distinct().Prepend(scene?.GetType().Name));
        var fighting = fight != null && !PauseHelper.isPausing();
        // A window, or a root whose name ends in "Card", gives the player something to act on, so
        // neither loading nor a held battle counts meanwhile.
        var covered = Windows.Any() || Stage.Roots.Any(root => root.Name.EndsWith("Card", StringComparison.Ordinal));

        loading = (scene is null or SceneLogin || FirstStart.IsShowing) && !covered ? loading + passed : 0;
        held = fight != null && !fighting && !covered ? held + passed : 0;
        // An open battle rightly keeps one screen for long, so it clears this count and is judged
        // by its wave instead.
        onScreen = screenNow == screen && !fighting ? onScreen + passed : 0;
        // Unlike the others, this count survives a pause: 400 seconds fought, a pause and 201 more
        // exceed the limit of 600. Only another wave or battle clears it, so it is above zero only
        // while there is a fight to name below.
        if (wave != (fight, fight?.waveId ?? 0))
            inWave = 0;
        else if (fighting && fight!.mode != EFightMode.WeaponTest)
            inWave += passed;
        (screen, wave) = (screenNow, (fight, fight?.waveId ?? 0));

        return loading > LoadingSeconds ? "the loading does not end"
            : held > HeldSeconds ? "the battle is paused with no window to end the pause"
            : onScreen > SameScreenSeconds ? "no tap leads away from " + screen
            : inWave > WaveSeconds ? $"wave {fight!.waveId} of mission {FightData.MissionId} does not end ({screen})"
            : null;
    }
}
