/*
 * Keeps a label and a health slider at the position of a root node and counts its seconds down.
 * Init supplies root and time, and late update does nothing before that. The countdown stands
 * still while UITransfer.InPause is set, though the position is still followed.
 */
using System.Globalization;

namespace Dots;

/// <summary>Floats over an air box, showing its health and the seconds until it flies off.</summary>
public sealed class AirBoxHud : Component
{
    public required Label timeTxt;
    public required Image slider;
    public Node? guideEffect;

    Node? _root;
    float _leftTime;
    int _prevTime;

    public void Init(Node root, float contTime)
    {
        _root = root;
        _leftTime = contTime;
        ShowSeconds((int)MathF.Floor(contTime));
        UpdateHpPercent(1);
        guideEffect?.SetActive(false);
    }

    public void UpdateHpPercent(float fraction) => slider.FillAmount = fraction;

    protected override void OnLateUpdate(float dt)
    {
        if (_root == null)
            return;
        // The root is only followed, so its end has to be noticed here for this node to go too.
        if (_root.IsDestroyed)
        {
            Node.Destroy();
            return;
        }
        Node.Position = _root.Position;
        if (!UITransfer.InPause)
            _leftTime = Math.Max(0, _leftTime - dt);
        // The text changes only with the whole second: going from 3.1 to 2.9 writes 2.
        if ((int)_leftTime != _prevTime)
            ShowSeconds((int)_leftTime);
    }

    void ShowSeconds(int seconds)
    {
        _prevTime = seconds;
        timeTxt.Text = seconds.ToString(CultureInfo.InvariantCulture);
    }
}
