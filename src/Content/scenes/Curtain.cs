namespace Palisade.Content;

/// <summary>The curtain between the hub and a battle.</summary>
sealed class Curtain(Graphic sheet) : Component, ITransitionAnimator
{
    public float Progress
    {
        set => sheet.Alpha = Math.Clamp(value / UILoadingEffect.Covered, 0, 1);
    }

    [Asset(UILoadingEffect.TemplatePath)]
    static Node Build()
    {
        var sheet = new Image { Color = Color.Hex(0x171D45) };
        var curtain = new Curtain(sheet);
        return Screens.Root("Curtain", ScreenOrder.Curtain)
            .With(curtain, new UILoadingEffect { animator = curtain })
            .With(new Node("Sheet").FillParent().With(sheet));
    }
}
