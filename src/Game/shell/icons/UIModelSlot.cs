/*
 * Holds one gun model, with an optional effect, and turns it by the global touch events.
 * refreshGun replaces the model and remembers its first angles; a drag start stores the touch
 * point, onUpdate derives the angle from it on each frame, and a drag end puts the first angles
 * back.
 */
namespace ts;

/// <summary>
/// Shows a gun's model. A drag anywhere turns it, a degree to a pixel, and it springs back afterwards.
/// </summary>
public sealed class UIModelSlot : UIObject
{
    const float EffectScale = 0.7f, EffectDrop = 0.7f;

    /// <summary>
    /// The slot's height as bound; refreshGun returns to it, so a shift made in between doesn't
    /// last.
    /// </summary>
    float m_modelSlotY;
    Node? m_model, m_modelEffect;
    Vector3 _startTouchPos, _modelDefaultEuler;
    bool _inDrag;

    public override void bind() => m_modelSlotY = root.Node.AnchoredY;

    public override void onAwake(object? args)
    {
        GameEventCenter.Add(GameEvent.Touch_StartDrag, onStartDrag);
        GameEventCenter.Add(GameEvent.Touch_EndDrag, onEndDrag);
        GameEventCenter.Add(GameEvent.Touch_EndDragFast, onEndDrag);
    }

    public override void onUpdate(float deltaTime)
    {
        // The angle comes from the whole distance since the start, so nothing adds up over frames:
        // a touch from X 300 to 250 gives the default plus 50. X and Z keep their values.
        if (_inDrag && m_model != null)
            m_model.Euler =
                m_model.Euler with { Y = _modelDefaultEuler.Y + _startTouchPos.X - UITouchManager.CurrTouchPos.X };
    }

    public override void onDispose()
    {
        GameEventCenter.RemoveListener(this);
        disposeModel();
    }

    public void refreshGun(int gunId, bool bShowEffect)
    {
        disposeModel();
        root.Node.AnchoredY = m_modelSlotY;
        // The effect is asked for inside the callback, so it comes only after its model is there.
        FModelHelper.CreateModel(gunId, root.Node, model =>
        {
            m_model = model;
            _modelDefaultEuler = model.Euler;
            if (bShowEffect)
                FModelHelper.ShowModelEffect(root.Node, placeEffect);
        });
    }

    public void disposeModel()
    {
        m_model?.Destroy();
        m_modelEffect?.Destroy();
        // The references must be cleared along with the nodes, because the drag code takes a
        // non-null model as one it may turn.
        m_model = m_modelEffect = null;
    }

    void placeEffect(Node effect)
    {
        m_modelEffect = effect;
        effect.LocalScale = new Vector3(EffectScale);
        effect.LocalPosition = -EffectDrop * Vector3.UnitY;
    }

    void onStartDrag(object? _) => (_startTouchPos, _inDrag) = (UITouchManager.StartTouchPos, true);

    void onEndDrag(object? _)
    {
        // Two events end a drag. Whichever comes first resets the state, and a second one stops
        // here.
        if (!_inDrag)
            return;
        (_startTouchPos, _inDrag) = (Vector3.Zero, false);
        m_model?.Euler = _modelDefaultEuler;
    }
}
