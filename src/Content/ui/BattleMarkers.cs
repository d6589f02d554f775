namespace Palisade.Content;

/// <summary>The parts of the interface that float in the battlefield.</summary>
static class BattleMarkers
{
    /// <summary>Metres to a reference unit.</summary>
    const float WorldScale = 0.012f;

    /// <summary>What the battle hangs its camera on. Some bullets ask for it too, so it must show nothing.</summary>
    [Asset("Dots/Default/CameraMount"), Asset("Dots/Default/PlayerClick")]
    static Node Nothing() => new();

    [Asset("Dots/Default/DamageGlyph")]
    static Node Glyph() => new Node().With(new GlyphRenderer { Size = 1.3f });

    [Asset("Dots/Default/RedBar")]
    static Node RedBar() => HealthBar(Palette.Red);

    [Asset("Dots/Default/GreenBar")]
    static Node GreenBar() => HealthBar(Palette.Green);

    [Asset(SubFightSceneController.PathMissionCanvas)]
    static Node MissionCanvas() => new Node().With(new Canvas { InWorld = true });

    [Asset(SubFightSceneController.PathAirBoxHud)]
    static Node AirBox()
    {
        var health = FilledBar("Health", "slider", Palette.Green).Sized(260, 44);
        var time = Text("timeTxt", size: 120).Sized(260, 140).At(0, 96);
        var guide = Glow("guideEffect", Palette.Gold, 420);
        var board = new Node("Board") { LocalPosition = Vector3.UnitY * 2.4f, LocalScale = new Vector3(WorldScale) };
        return new Node().With(board.With(guide, health, time)).With(new AirBoxHud
        {
            timeTxt = time.Get<FText>()!,
            slider = health.Find("slider")!.Get<FImage>()!,
            guideEffect = guide,
        });
    }

    static Node HealthBar(Color color) => new Node().With(new BarRenderer { Material = { Color = color } });
}
