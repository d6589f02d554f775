namespace Palisade.Content;

/// <summary>Shows a newcomer how to shoot, for as long as the guns wait for a hand that has not yet tried it.</summary>
public sealed class AimHint : Component
{
    const float LearnedAfterSeconds = 0.6f, SwayUnits = 110, SwaySpeed = 2.6f;

    float held, age;

    public static Node Create() =>
        Group("AimHint",
            Group("Lesson",
                Icon("Hand", "Hand", 144).At(Align.Top),
                Paper("Strip", Caption("Text", "按住开火，拖动瞄准", TextSize.Button).Inked().Inset(32, 0, 32, 0))
                    .Along(Align.Bottom, 104)).Off()
        ).Sized(1000, 264).With(new AimHint());

    protected override void OnUpdate(float dt)
    {
        var lesson = Node.Children[0];
        held += MobileOperator.InTouchScreen ? dt : 0;
        lesson.SetActive(FightData.BanAutoAim && held < LearnedAfterSeconds && !PauseHelper.isPausing());
        if (!lesson.ActiveInTree)
            return;
        age += dt;
        lesson.Children[0].AnchoredX = SwayUnits * MathF.Sin(age * SwaySpeed);
    }
}
