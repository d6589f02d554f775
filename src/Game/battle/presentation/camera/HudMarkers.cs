namespace Dots;

/// <summary>Marks the HUD's gold counter, to which picked-up gold flies.</summary>
public sealed class UIGoldPos : Component
{
    public static Node? Inst { get; private set; }

    protected override void OnAwake() => Inst = Node;

    protected override void OnDestroy() => Inst = Inst == Node ? null : Inst;
}

/// <summary>Marks the HUD's scrap counter, to which picked-up scrap flies.</summary>
public sealed class UIMaterialPos : Component
{
    public static Node? Inst { get; private set; }

    protected override void OnAwake() => Inst = Node;

    protected override void OnDestroy() => Inst = Inst == Node ? null : Inst;
}
