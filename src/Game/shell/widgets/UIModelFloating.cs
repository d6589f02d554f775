/// <summary>Sways a model slowly to the left and right of the way that it first faces.</summary>
public sealed class UIModelFloating : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 5;

    /// <summary>Where it turns back, in degrees.</summary>
    public float rY = 20, lY = -20;

    int _flag = 1;
    float _curEulerY;
    Vector3 _defaultEuler;

    protected override void OnStart() => _defaultEuler = Node.Euler;

    protected override void OnLateUpdate(float dt)
    {
        _curEulerY += speed * dt * _flag;
        _flag = _curEulerY > rY ? -1 : _curEulerY < lY ? 1 : _flag;
        Node.Euler = _defaultEuler + new Vector3(0, _curEulerY, 0);
    }
}
