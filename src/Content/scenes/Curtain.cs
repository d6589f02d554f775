/*
 * Moves a fence of stakes, backdrop and logo up over the screen as Progress grows, and registers
 * the template that joins this animator to its UILoadingEffect.
 */
namespace Palisade.Content;

/// <summary>The curtain between the hub and a battle: a palisade that rises over the screen.</summary>
sealed class Curtain(Node fence) : Component, ITransitionAnimator
{
    const float StakeHeight = 256;

    public float Progress
    {
        set
        {
            // The fence is fully up once the value reaches Covered, and stays there beyond it.
            var risen = Maths.Clamp01(value / UILoadingEffect.Covered);
            // At 0 the fence is lowered by the screen's height plus the stakes, which stick out
            // above its top edge; without StakeHeight their tips would still show.
            fence.AnchoredY = (risen - 1) * (Node.Height + StakeHeight);
        }
    }

    protected override void OnEnable() => Progress = 0;

    [Asset(UILoadingEffect.TemplatePath)]
    static Node Build()
    {
        var stakes = new FRawImage { Sprite = SpriteNamed("Stakes"), TileScale = 1 };
        var fence = Group("Fence",
            Group("Stakes").With(stakes).Along(Align.Top, StakeHeight - 2, gap: 2 - StakeHeight),
            Backdrop(),
            Picture("Rail", "TopBar").Along(Align.Top, 96, gap: -48),
            BootScreen.Logo());
        var curtain = new Curtain(fence);
        return Screens.Root("Curtain", ScreenOrder.Curtain)
            .With(Shade(alpha: 0), fence)
            .With(curtain, new UILoadingEffect { animator = curtain });
    }
}
