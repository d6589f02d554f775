/*
 * Answers a camera rig's questions about keys and named actions from Input, and reports no
 * movement. While IsEnabled is false, the pressed and released checks all say no. The int
 * overloads cast to Key and go through the Key ones, so they obey the same rule.
 */
namespace Dots;

// Keys and movement, for a rig that walks. The wall does not, so this source gives no movement.
public sealed partial class MobileOperator
{
    /// <summary>The only named action: an axis without a button.</summary>
    const string WheelAction = "Mouse ScrollWheel";

    public int ViewActivator { get; set; } = 2;
    public float MovementX => 0;
    public float MovementY => 0;
    public float MovementSqr => IsEnabled ? MovementX * MovementX + MovementY * MovementY : 0;
    public float InputFromCameraAngle { get => 0; set { } }
    public float InputFromAvatarAngle { get => 0; set { } }

    public bool IsJustPressed(Key key) => IsEnabled && Input.WasPressed(key);
    public bool IsPressed(Key key) => IsEnabled && Input.IsHeld(key);
    public bool IsJustReleased(Key key) => IsEnabled && Input.WasReleased(key);
    /// <summary>
    /// This is not the opposite of IsPressed: when the source is disabled, both are false.
    /// </summary>
    public bool IsReleased(Key key) => IsEnabled && !Input.IsHeld(key);
    public float GetValue(Key key) => 0;

    public bool IsJustPressed(int key) => IsJustPressed((Key)key);
    public bool IsPressed(int key) => IsPressed((Key)key);
    public bool IsJustReleased(int key) => IsJustReleased((Key)key);
    public bool IsReleased(int key) => IsReleased((Key)key);

    /// <summary>
    /// The wheel has a value but no moment of pressing, so the two edge checks on actions are false
    /// throughout.
    /// </summary>
    public bool IsJustPressed(string action) => false;
    public bool IsPressed(string action) => IsEnabled && GetValue(action) != 0;
    public bool IsJustReleased(string action) => false;
    /// <summary>
    /// The name is tested because GetValue gives 0 for unknown actions too, and these should not
    /// pass for a wheel at rest.
    /// </summary>
    public bool IsReleased(string action) => IsEnabled && action == WheelAction && Input.Wheel == 0;
    /// <summary>
    /// The value itself does not depend on IsEnabled, which is why IsPressed tests that as well.
    /// </summary>
    public float GetValue(string action) => action == WheelAction ? Input.Wheel : 0;
}
