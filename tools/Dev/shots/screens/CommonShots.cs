/*
 * Raises the boot screen, the curtain, dialogs and tips, each left open for Shot.Visit to picture.
 */
namespace Palisade.Dev;

/// <summary>The boot screen, and the dialogs and tips that any screen may open.</summary>
static class CommonShots
{
    [Shot(ShotStart.FirstStart, Settle = 0)]
    static void Boot(HeadlessGame game) => game.Step(12);

    [Shot(Settle = 0.34f)]
    static void Curtain(HeadlessGame game) => UILoadingEffect.Play(() => { });

    [Shot]
    static void Dialog(HeadlessGame game) => Setting.ChangeVertical(!Setting.Vertical);

    [Shot]
    static void DialogCost(HeadlessGame game) => UIDialogCost.show(G.R("购买确认"), (int)EValueType.Diamond, 1000);

    [Shot]
    static void Tips(HeadlessGame game)
    {
        // On a 1280 x 720 screen this taps at 640, 216. The tips below follow without a pause, so
        // they all share one picture.
        game.TapAt(App.Screen.Size * new Vector2(0.5f, 0.3f));
        UITips.show(G.R("未连接网络"));
        UIFloatingTipsPower.show();
        UILoadingCircle.show(maxWait: 1);
    }
}
